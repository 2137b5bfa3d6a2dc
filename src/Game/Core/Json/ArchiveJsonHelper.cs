using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace GameLogic;

/// <summary>Writes and reads all of the game's JSON: the archives and the outside services' messages.</summary>
/// <remarks>
/// Reading fills the objects, lists and maps that construction made and then runs the <c>[OnDeserialized]</c> hooks, base
/// class first. A class with public fields is stored by those alone; any other by its properties that hold a value.
/// </remarks>
public static class ArchiveJsonHelper
{
#pragma warning disable IDE1006 // The framework's long-standing name, which the rest of the game and its readers know.
    private static readonly JsonSerializerSettings _settings = new()
#pragma warning restore IDE1006
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new StoredTypeBinder(),
        ContractResolver = new StoredMemberResolver(),
        // A stored text stays a text, even when it looks like a date.
        DateParseHandling = DateParseHandling.None,
    };

    public static string ToJson(object? obj) => JsonConvert.SerializeObject(obj, _settings);

    /// <summary>Null for an empty text or "null"; malformed text throws a <see cref="JsonException"/>.</summary>
    public static T? ToObject<T>(string json) => JsonConvert.DeserializeObject<T>(json, _settings);

    /// <inheritdoc cref="ToObject{T}"/>
    public static object? ToObject(Type objectType, string json) => JsonConvert.DeserializeObject(json, objectType, _settings);

    /// <summary>Leaves out properties that are computed or rebuilt from the tables, so that saving never runs game rules.</summary>
    private sealed class StoredMemberResolver : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (!property.HasMemberAttribute && member is PropertyInfo { GetMethod: { } getter } info)
                property.Ignored |= HasPublicFields(info.DeclaringType!) || !(info.CanWrite || HoldsValue(getter));
            return property;
        }

        private static bool HasPublicFields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length > 0;

        private static bool HoldsValue(MethodInfo getter) =>
            getter.IsDefined(typeof(CompilerGeneratedAttribute))
            || getter.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute));
    }
}
