using System.Text.Json.Serialization;

namespace Ricochet.Game.Level;

/// <summary>The values level files write through the serializer, with their code made at build time.</summary>
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(float[]))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
