using System.Collections;
using System.Reflection;

namespace Starwick.Game;

/// <summary>
/// Numbers a row of things: each gets the next member of an enum in a field of one of its components.
/// </summary>
public sealed class B1 : Component
{
    public List<Node> objs = [];
    public string className = "ToyCollectInScene";
    public string fieldName = "lToolsEnum";
    public string startEnumName = "puzzle_LU";

    public static object? Process(object processObj, string fieldName) =>
        Field(processObj, fieldName).GetValue(processObj);

    /// <summary>A field that is a list has its member appended.</summary>
    public void OnGUI1()
    {
        foreach (var (index, node) in objs.Index())
        {
            var owner = node.Components.First(component => component.GetType().Name == className);
            var field = Field(owner, fieldName);
            if (field.GetValue(owner) is IList list) list.Add(Member(field.FieldType.GenericTypeArguments[0], index));
            else field.SetValue(owner, Member(field.FieldType, index));
        }
    }

    private static FieldInfo Field(object owner, string name) =>
        owner.GetType().GetField(name) ?? throw new MissingFieldException(owner.GetType().Name, name);

    private object Member(Type type, int steps) => Enum.ToObject(type, (int)Enum.Parse(type, startEnumName) + steps);
}
