using System.Reflection;

namespace Ravindle.Game.Tests;

/// <summary>Reads a component's private state by the name the game gives it, for rules that only show there.</summary>
internal static class Peek
{
    public static T Field<T>(object target, string name)
    {
        var field = target.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            ?? throw new InvalidOperationException($"{target.GetType().Name} has no field '{name}'");
        return (T)field.GetValue(target)!;
    }
}
