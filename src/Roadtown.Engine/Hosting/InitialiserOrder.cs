/*
 * Finds the order by reading the IL of each static constructor and collecting the types that own
 * the fields and methods it names. Sort walks those links depth first, placing a type after its
 * dependencies, and ProcessFields then reruns the initialisers in that order. The opcode tables
 * must be filled first, since decoding relies on them to know each operand's length.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Roadtown.Engine.Hosting;

/// <summary>
/// Orders types so that a static initialiser runs after the initialisers of the types whose static fields or
/// methods it uses directly, as the lazy initialisation of a fresh launch would. Cycles are cut where found.
/// </summary>
internal static class InitialiserOrder
{
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static InitialiserOrder()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is not OpCode op) continue;
            ushort v = (ushort)op.Value;
            // Two-byte opcodes share the prefix 0xFE, so the low byte is enough as index: ceq,
            // 0xFE01, goes to TwoByte[1].
            if (op.Size == 1) OneByte[v] = op;
            else TwoByte[v & 0xFF] = op;
        }
    }

    public static List<Type> Sort(IReadOnlyList<Type> types)
    {
        var set = new HashSet<Type>(types);
        var state = new Dictionary<Type, bool>(); // false: being visited, true: placed
        var sorted = new List<Type>(types.Count);
        foreach (var t in types) Visit(t, set, state, sorted);
        return sorted;
    }

    private static void Visit(Type t, HashSet<Type> set, Dictionary<Type, bool> state, List<Type> sorted)
    {
        // A type still being visited also stops here, which ends cycles: with A and B using each
        // other and A first, B is placed before A.
        if (state.ContainsKey(t)) return;
        state[t] = false;
        foreach (var d in DependenciesOf(t))
        {
            // Types outside the set are not followed, so a dependency reached only through one of
            // them does not affect the order.
            if (d != t && set.Contains(d)) Visit(d, set, state, sorted);
        }
        state[t] = true;
        sorted.Add(t);
    }

    private static IEnumerable<Type> DependenciesOf(Type type)
    {
        var cctor = type.TypeInitializer;
        byte[]? il;
        try
        {
            // No static constructor or no readable body leaves il null, and the type then counts
            // as having no dependencies.
            il = cctor?.GetMethodBody()?.GetILAsByteArray();
        }
        catch (InvalidOperationException)
        {
            il = null;
        }
        if (il == null) yield break;
        var module = cctor!.Module;
        int i = 0;
        while (i < il.Length)
        {
            OpCode op;
            if (il[i] == 0xFE && i + 1 < il.Length) { op = TwoByte[il[i + 1]]; i += 2; }
            else { op = OneByte[il[i]]; i += 1; }
            int size = OperandSize(op.OperandType, il, i);
            // InlineMethod covers constructor calls as well as ordinary ones. The length check
            // keeps ToInt32 from reading a token past the end.
            if (i + 4 <= il.Length && op.OperandType is OperandType.InlineField or OperandType.InlineMethod)
            {
                var owner = Resolve(module, op.OperandType, BitConverter.ToInt32(il, i));
                if (owner != null) yield return owner;
            }
            i += size;
        }
    }

    private static Type? Resolve(Module module, OperandType kind, int token)
    {
        try
        {
            return kind == OperandType.InlineField ? module.ResolveField(token)?.DeclaringType : module.ResolveMethod(token)?.DeclaringType;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException)
        {
            // A token that cannot be resolved just adds no dependency, rather than stopping the
            // whole sort.
            return null;
        }
    }

    /// <summary>
    /// Sizes must be exact, or the scan would take operand bytes for opcodes. A switch holds a
    /// 4-byte count and 4 bytes per target, so 3 targets take 16.
    /// </summary>
    private static int OperandSize(OperandType kind, byte[] il, int at) => kind switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };
}
