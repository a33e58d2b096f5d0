using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Starwick.Game;

/// <summary>The descriptions of an enum's members. A member without one is described by its name.</summary>
public static class EnumHelper
{
    public static string GetDescription(Enum value) =>
        value.GetSpecificAttrFromEnum<DescriptionAttribute>()?.Description ?? value.ToString();

    /// <summary>None if no member has the value.</summary>
    public static string? GetDescription(Type enumType, int value) =>
        Members(enumType).Where(member => Number(member) == value).Select(GetDescription).FirstOrDefault();

    public static DescriptionAttribute[]? GetDescriptAttr(FieldInfo? field) =>
        field?.GetCustomAttributes<DescriptionAttribute>().ToArray();

    /// <summary>From description to number; none for a type that is no enum.</summary>
    public static Dictionary<string, int>? GetNameAndValue(Type type) =>
        type.IsEnum ? Members(type).ToDictionary(GetDescription, Number) : null;

    /// <summary>From member to description; none for a type that is no enum.</summary>
    public static Dictionary<Enum, string>? GetNameAndDescriptions(Type type) =>
        type.IsEnum ? Members(type).ToDictionary(member => member, GetDescription) : null;

    public static List<string> GetEnumNamesList(Type type) => [.. Enum.GetNames(type)];

    public static List<int> GetEnumValuesList(Type type) => [.. Members(type).Select(Number)];

    private static IEnumerable<Enum> Members(Type type) => Enum.GetValues(type).Cast<Enum>();

    private static int Number(Enum member) => Convert.ToInt32(member, CultureInfo.InvariantCulture);
}
