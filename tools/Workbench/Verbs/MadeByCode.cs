using System.Reflection;
using System.Reflection.Emit;

namespace Starwick.Workbench;

/// <summary>
/// The component kinds that the game's code adds to nodes itself, by <see cref="Node.Add{T}"/> or
/// <see cref="Node.GetOrAdd{T}"/>: named there, or handed to a generic kind that adds its type argument, as a
/// singleton makes itself and a flower bed grows its own kind of flower.
/// </summary>
public static class MadeByCode
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static HashSet<Type> In(Assembly assembly) => In(assembly.GetTypes());

    public static HashSet<Type> In(IEnumerable<Type> types)
    {
        var all = types.SelectMany(Calls).ToList();

        // A call counts where something could run it: from a call, a hook the engine calls, or a delegate.
        var reached = all.Select(call => Key(call.Called)).ToHashSet();
        var calls = all.Where(call => call.Caller is ConstructorInfo || call.Caller.IsVirtual ||
            reached.Contains(Key(call.Caller))).ToList();

        // The methods that add a component of one of their type arguments, and which: the method's own (true) or its
        // kind's, by position. Adding passes up through every generic caller until none is new.
        var adders = new Dictionary<(Module, int), HashSet<(bool OfMethod, int Position)>>();
        foreach (var adding in typeof(Node).GetMethods().Where(method => method is
        { IsGenericMethodDefinition: true, Name: nameof(Node.Add) or nameof(Node.GetOrAdd) }))
            adders[Key(adding)] = [(true, 0)];

        var made = new HashSet<Type>();
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var (caller, called) in calls)
            {
                if (!adders.TryGetValue(Key(called), out var passed)) continue;
                foreach (var (ofMethod, position) in passed.ToList())
                {
                    var argument = (ofMethod ? called.GetGenericArguments() : called.DeclaringType!.GetGenericArguments())
                        [position];
                    if (!argument.IsGenericParameter)
                    {
                        if (!argument.ContainsGenericParameters) made.Add(argument);
                        continue;
                    }

                    if (!adders.TryGetValue(Key(caller), out var own)) adders[Key(caller)] = own = [];
                    grown |= own.Add((argument.DeclaringMethod is not null, argument.GenericParameterPosition));
                }
            }
        }

        return made;
    }

    private static (Module, int) Key(MethodBase method) => (method.Module, method.MetadataToken);

    /// <summary>Every method called or made a delegate of in the bodies of a type's own methods, with the one that does.</summary>
    private static IEnumerable<(MethodBase Caller, MethodBase Called)> Calls(Type type)
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
            BindingFlags.Static | BindingFlags.DeclaredOnly;
        var bodies = type.GetMethods(Own).Cast<MethodBase>().Concat(type.GetConstructors(Own));
        foreach (var method in bodies)
        {
            if (method.GetMethodBody()?.GetILAsByteArray() is not { } code) continue;
            foreach (var token in CalledTokens(code))
            {
                MethodBase? called;
                try
                {
                    called = method.Module.ResolveMethod(token, type.GetGenericArguments(),
                        method.IsGenericMethodDefinition ? method.GetGenericArguments() : null);
                }
                catch (ArgumentException)
                {
                    continue;
                }

                if (called is not null) yield return (method, called);
            }
        }
    }

    /// <summary>The methods that a body calls or makes a delegate of, read opcode by opcode.</summary>
    private static List<int> CalledTokens(byte[] code)
    {
        var tokens = new List<int>();
        for (var at = 0; at < code.Length;)
        {
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
            if (!Codes.TryGetValue(value, out var opcode)) break;
            at += opcode.Size;
            if (opcode.OperandType == OperandType.InlineMethod)
                tokens.Add(BitConverter.ToInt32(code, at));
            at += opcode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }

        return tokens;
    }
}
