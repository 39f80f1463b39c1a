using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Headless;

/// <summary>
/// A fingerprint of a whole world: the frame, the scene, every object's placement and every component's scene data
/// in hierarchy order, by the names scene files use, the random source and the records. Two runs of the same scene, records and input must agree
/// bit for bit; when they do not, compare their <see cref="Describe"/> texts line by line.
/// </summary>
public static class StateHash
{
    /// <summary>SHA-256 of <see cref="Describe"/>, as lower-case hex.</summary>
    public static string Of(GameWorld world) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Describe(world))));

    /// <summary>The state as stable text, one line per object, component member and record. Floats are written as their bits.</summary>
    public static string Describe(GameWorld world)
    {
        var paths = new Dictionary<SceneObject, string>();
        for (var i = 0; i < world.Roots.Count; i++) NamePaths(world.Roots[i], i, "", paths);
        var text = new StringBuilder();
        text.Append("frame ").Append(world.Clock.Frame).Append('\n');
        text.Append("scene ").Append(Quoted(world.ActiveSceneName)).Append('\n');
        text.Append("random ").Append(world.Random.State.ToString("x16", CultureInfo.InvariantCulture)).Append('\n');
        var values = new ValueText(paths);
        foreach (var node in world.AllObjects)
        {
            text.Append("object ").Append(paths[node])
                .Append(" tag=").Append(Quoted(node.Tag))
                .Append(" active=").Append(node.ActiveSelf ? '1' : '0')
                .Append(" survives=").Append(node.SurvivesSceneChanges ? '1' : '0')
                .Append(" position=").Append(ValueText.Vector(node.LocalPosition))
                .Append(" rotation=").Append(ValueText.Bits(node.LocalRotation))
                .Append(" scale=").Append(ValueText.Vector(node.LocalScale)).Append('\n');
            foreach (var component in node.Components)
            {
                text.Append("  ").Append(TypeName(component.GetType())).Append(' ').Append(component.Lifecycle).Append('\n');
                foreach (var member in BindableMember.Of(component.GetType()))
                    text.Append("    ").Append(member.SceneName).Append('=').Append(values.Format(member.Get(component))).Append('\n');
            }
        }
        foreach (var (key, value) in world.Prefs.Snapshot())
            text.Append("record ").Append(Quoted(key)).Append('=').Append(values.Format(value)).Append('\n');
        return text.ToString();
    }

    /// <summary>A component type as its namespace and the name scene files know it by.</summary>
    private static string TypeName(Type type) => type.Namespace + "." + SceneNameAttribute.Of(type);

    private static void NamePaths(SceneObject node, int index, string parentPath, Dictionary<SceneObject, string> paths)
    {
        // Names repeat; the index among siblings keeps every path, and so every reference, unambiguous.
        var path = $"{parentPath}{node.Name}#{index}";
        paths[node] = path;
        for (var i = 0; i < node.Children.Count; i++) NamePaths(node.Children[i], i, path + "/", paths);
    }

    internal static string Quoted(string text) => JsonSerializer.Serialize(text, RecordJson.Default.String);

    /// <summary>Component values as stable text: numbers by bits, objects by path, collections item by item.</summary>
    private sealed class ValueText(Dictionary<SceneObject, string> paths)
    {
        // Guards against data that refers back to itself.
        private readonly HashSet<object> visiting = new(ReferenceEqualityComparer.Instance);

        public static string Bits(float value) => BitConverter.SingleToUInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);

        public static string Bits(double value) => BitConverter.DoubleToUInt64Bits(value).ToString("x16", CultureInfo.InvariantCulture);

        public static string Vector(Vector3 v) => $"({Bits(v.X)},{Bits(v.Y)},{Bits(v.Z)})";

        public string Format(object? value) => value switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            float number => "f:" + Bits(number),
            double number => "d:" + Bits(number),
            string text => Quoted(text),
            Enum named => SceneNameAttribute.Of(named.GetType()) + "." + named,
            _ when value.GetType().IsPrimitive || value is decimal => Convert.ToString(value, CultureInfo.InvariantCulture)!,
            Vector2 v => $"({Bits(v.X)},{Bits(v.Y)})",
            Vector3 v => Vector(v),
            Color c => $"rgba({Bits(c.R)},{Bits(c.G)},{Bits(c.B)},{Bits(c.A)})",
            SceneObject target => ObjectPath(target),
            Component component => ComponentPath(component),
            Template template => "template " + Quoted(template.Name),
            NamedAsset asset => asset.GetType().Name + " " + Quoted(asset.Name),
            MethodCall call => $"call {ComponentPath(call.Target)}.{SceneNameAttribute.Of(call.Method)}({Format(call.Argument)})",
            Delegate => "delegate " + value.GetType().Name,
            _ => Nested(value),
        };

        private string ObjectPath(SceneObject target) =>
            paths.TryGetValue(target, out var path) ? path
            : target.IsDestroyed ? "destroyed " + Quoted(target.Name)
            : "outside " + Quoted(target.Name);

        private string ComponentPath(Component component)
        {
            if (component.Owner == null) return "unattached " + SceneNameAttribute.Of(component.GetType());
            var index = 0;
            while (component.Owner.Components[index] != component) index++;
            return $"{ObjectPath(component.Owner)}:{SceneNameAttribute.Of(component.GetType())}#{index}";
        }

        private string Nested(object value)
        {
            if (!visiting.Add(value)) return "(refers back)";
            try
            {
                return value switch
                {
                    IDictionary map => "{" + string.Join(",", Sorted(map.Keys.Cast<object>().Select(key => Format(key) + ":" + Format(map[key])))) + "}",
                    IList list => "[" + string.Join(",", list.Cast<object>().Select(Format)) + "]",
                    // Sets and other collections promise no order across processes.
                    IEnumerable items => "{" + string.Join(",", Sorted(items.Cast<object>().Select(Format))) + "}",
                    _ => SceneNameAttribute.Of(value.GetType()) + "{" + string.Join(",", BindableMember.Of(value.GetType()).Select(m => m.SceneName + "=" + Format(m.Get(value)))) + "}",
                };
            }
            finally
            {
                visiting.Remove(value);
            }
        }

        private static IEnumerable<string> Sorted(IEnumerable<string> items) => items.OrderBy(item => item, StringComparer.Ordinal);
    }
}
