using System.Text.Json.Serialization;

namespace com.mirelunda.apps.Save;

/// <summary>The roots of the framework's save files. Keys are written in the order of the fields.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerLocalData))]
[JsonSerializable(typeof(QVWuzoSaveData))]
internal sealed partial class SaveJson : JsonSerializerContext;
