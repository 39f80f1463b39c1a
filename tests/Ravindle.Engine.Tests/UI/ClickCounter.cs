/*
 * Notes the handlers that buttons call on it, in order, while Fail throws so that error handling
 * can be tested.
 */
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Tests.UI;

/// <summary>Target of scene-bound click handlers.</summary>
public sealed class ClickCounter : Component
{
    public List<string> Calls { get; } = new();

    public void Bump() => Calls.Add("bump");

    public void Add(int amount) => Calls.Add("add " + amount);

    public void Fail() => throw new InvalidOperationException("the handler failed");
}
