using System.Text.Json.Serialization;
using Brenkmoor.Engine.Bundles;
using Brenkmoor.Engine.Skeletons;

namespace Brenkmoor.Engine.Assets;

/// <summary>The JSON form of the files that the content builder writes and the engine reads.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(AtlasFile))]
[JsonSerializable(typeof(RigFile))]
[JsonSerializable(typeof(BundleCatalog))]
public sealed partial class ContentJson : JsonSerializerContext;
