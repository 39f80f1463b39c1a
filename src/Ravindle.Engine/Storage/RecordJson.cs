using System.Text.Json.Serialization;

namespace Ravindle.Engine.Storage;

/// <summary>
/// The JSON shapes the engine writes, with their serialisers made when the game is built: the shipped build is
/// compiled ahead with nothing left to generate at run time, and a start saves the work of making them.
/// </summary>
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(Dictionary<string, string[]>))]
internal sealed partial class RecordJson : JsonSerializerContext;
