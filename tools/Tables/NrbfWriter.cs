/*
 * Turns a tree of Instance values into a stream of binary records: header, library, root, all that
 * the root leads to, and an end mark. Ints and strings are written in place, while arrays and
 * nested instances go into pending under a fresh id; WriteAll empties that queue, and what it
 * takes out may add more. The ids and the classes already described are kept in fields, so a
 * writer serves one stream, and Write makes a new one for each call.
 */
using System.Formats.Nrbf;
using static System.Formats.Nrbf.SerializationRecordType;

namespace Starwick.Tables;

/// <summary>Writes as much of MS-NRBF as tables need: a tree of objects whose classes come from one library.</summary>
internal sealed class NrbfWriter(BinaryWriter output)
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const byte PrimitiveMember = 0, ObjectMember = 2, SystemClassMember = 3;
    private const byte Int32Primitive = 8;
    private const byte PlainArray = 0;

    /// <summary>What has been referred to and is still to be written.</summary>
    private readonly Queue<(int Id, object Value)> pending = [];

    /// <summary>A class is described by its first object, and later ones point to that.</summary>
    private readonly Dictionary<string, int> firstOfClass = [];

    /// <summary>
    /// Root and library have taken 1 and 2, so the first id given out is 3.
    /// </summary>
    private int lastId = LibraryId;

    public static byte[] Write(string library, Instance root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteAll(library, root);
        return stream.ToArray();
    }

    private void WriteAll(string library, Instance root)
    {
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        Begin(SerializedStreamHeader, RootId, noHeaders, majorVersion, minorVersion);
        Begin(BinaryLibrary, LibraryId);
        output.Write(library);

        // The header has already named this id as the root's.
        WriteInstance(RootId, root);
        while (pending.TryDequeue(out var next)) WriteReferred(next.Id, next.Value);
        Begin(MessageEnd);
    }

    private void WriteReferred(int id, object value)
    {
        switch (value)
        {
            case int[] numbers:
                // The ints follow the type code bare, four bytes each, with no records of their
                // own.
                Begin(ArraySinglePrimitive, id, numbers.Length);
                output.Write(Int32Primitive);
                foreach (var number in numbers) output.Write(number);
                break;
            case string[] texts:
                Begin(ArraySingleString, id, texts.Length);
                foreach (var text in texts) WriteMember(text);
                break;
            case Instance[] structs:
                WriteStructs(id, structs);
                break;
            default:
                WriteInstance(id, (Instance)value);
                break;
        }
    }

    /// <summary>Structs stand in the array itself, and have negative ids since nothing refers to them.</summary>
    private void WriteStructs(int id, Instance[] structs)
    {
        const int rank = 1;
        Begin(BinaryArray, id);
        output.Write(PlainArray);
        output.Write(rank);
        output.Write(structs.Length);
        output.Write(SystemClassMember);
        // The class of the whole array is taken from the first struct, so there must be at least
        // one and they must all share that class.
        output.Write(structs[0].Class);
        // The counter is shared with the positive ids. If lastId is 4, two structs get -5 and -6,
        // and when their class is new the second points to -5 for its description.
        foreach (var each in structs) WriteInstance(-++lastId, each);
    }

    private void WriteInstance(int id, Instance instance)
    {
        // Later objects of a class carry values only, so they need the same members in the same
        // order as the first, with ints in the same places.
        if (firstOfClass.TryAdd(instance.Class, id)) Describe(id, instance);
        else Begin(ClassWithId, id, firstOfClass[instance.Class]);
        foreach (var (_, value) in instance.Members) WriteMember(value);
    }

    private void Describe(int id, Instance instance)
    {
        var isSystem = instance.Class.StartsWith("System.", StringComparison.Ordinal);
        Begin(isSystem ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes, id);
        output.Write(instance.Class);
        output.Write(instance.Members.Count);
        foreach (var (name, _) in instance.Members) output.Write(name);
        // The format wants all names, then all type codes, then the extra byte that only the ints
        // need. A null counts as an object here.
        foreach (var (_, value) in instance.Members) output.Write(value is int ? PrimitiveMember : ObjectMember);
        foreach (var _ in instance.Members.Where(member => member.Value is int)) output.Write(Int32Primitive);
        // A system class belongs to no library in the stream, so its record ends without this id.
        if (!isSystem) output.Write(LibraryId);
    }

    private void WriteMember(object? value)
    {
        switch (value)
        {
            case null:
                Begin(ObjectNull);
                break;
            case int number:
                // No record byte is needed, because the description of the class already says that
                // an int stands here.
                output.Write(number);
                break;
            case string text:
                Begin(BinaryObjectString, ++lastId);
                output.Write(text);
                break;
            default:
                // The id is given out now and the object follows when pending reaches it. A value
                // referred to twice is written twice, under two ids.
                Begin(MemberReference, ++lastId);
                pending.Enqueue((lastId, value));
                break;
        }
    }

    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (var number in numbers) output.Write(number);
    }

    /// <param name="Members">Each is none, an int, a string, an instance, or an array of one of the three.</param>
    public sealed record Instance(string Class, IReadOnlyList<(string Name, object? Value)> Members);
}
