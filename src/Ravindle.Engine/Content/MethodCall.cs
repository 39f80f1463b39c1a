using System.Reflection;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Content;

/// <summary>
/// A public method of a component bound in a scene file (a button's click handler):
/// {"object": id, "component": type, "method": name, "argument": value}.
/// </summary>
public sealed class MethodCall
{
    public MethodCall(Component target, MethodInfo method, object? argument)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    public Component Target { get; }
    public MethodInfo Method { get; }
    public object? Argument { get; }

    /// <summary>The same call aimed at another component (the target's counterpart in a copy).</summary>
    public MethodCall Retarget(Component target) => new(target, Method, Argument);

    /// <summary>Calls the method; what it throws comes out as itself, so the log names the real error.</summary>
    public void Invoke() =>
        Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Method.GetParameters().Length == 0 ? null : new[] { Argument }, null);

    public override string ToString() => $"{Target}.{Method.Name}";
}
