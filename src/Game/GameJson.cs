using System.Text.Json.Serialization;

namespace Starwick.Game;

/// <summary>
/// The types that are read and written as JSON. The code for it is made at build time, which start-up is spared.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, Converters = [typeof(Vector2Json)])]
[JsonSerializable(typeof(SerClothesData))]
[JsonSerializable(typeof(FoodInfo[]))]
[JsonSerializable(typeof(MyDataInfo))]
[JsonSerializable(typeof(SoundPathInfo))]
[JsonSerializable(typeof(Vector2[]))]
internal sealed partial class GameJson : JsonSerializerContext;
