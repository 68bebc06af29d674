using System.Text.Json.Serialization;

namespace SlayerCamp.Engine.Storage;

/// <summary>The writers of the store's value kinds, generated at build time: no reflection, and it works in a build compiled ahead.</summary>
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(string))]
internal sealed partial class PreferenceValuesJson : JsonSerializerContext;
