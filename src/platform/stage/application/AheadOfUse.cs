using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// Compiles methods before their first call, on the thread that asks. The first call of a method on the window thread waits
/// for the runtime to compile it, a few tenths of a millisecond each; a screen's first frame that calls hundreds of new ones
/// is held for tens of milliseconds. A worker that compiles them ahead leaves that frame only the work itself.
/// </summary>
public static class AheadOfUse
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly OpCode[] oneByteCodes = new OpCode[256];
    private static readonly OpCode[] twoByteCodes = new OpCode[256];

    static AheadOfUse()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            if (value < 0x100)
                oneByteCodes[value] = code;
            else if (value >> 8 == 0xFE)
                twoByteCodes[value & 0xFF] = code;
        }
    }

    /// <summary>
    /// Compiles every method of the types and of the types nested in them, and the methods that those call in the types'
    /// own assemblies and in those of <paramref name="callees"/>, and so on down to <paramref name="depth"/> calls. Generic code is compiled
    /// where a call names its type arguments. A method that cannot be compiled ahead is left for its first call.
    /// </summary>
    /// <returns>How many methods were compiled.</returns>
    public static int Compile(IEnumerable<Type> types, int depth, params Type[] callees)
    {
        var given = types.ToList();
        var calledAssemblies = given.Concat(callees).Select(type => type.Assembly).ToHashSet();
        var done = new HashSet<MethodBase>();
        var level = given.SelectMany(WithNested)
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => Prepare(method, done))
            .ToList();
        for (var call = 0; call < depth; call++)
        {
            level = [.. level.SelectMany(CalledBy)
                .Where(callee => calledAssemblies.Contains(callee.Module.Assembly) && Prepare(callee, done))];
        }

        return done.Count;
    }

    private static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    private static bool Prepare(MethodBase method, HashSet<MethodBase> done)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.DeclaringType is not { } type
            || type.ContainsGenericParameters || !done.Add(method))
            return false;

        try
        {
            var typeArguments = type.GetGenericArguments().Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. typeArguments.Select(argument => argument.TypeHandle)]);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException
            or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            return false;
        }
    }

    /// <summary>The methods that the method's body calls by name; none for a body that cannot be read.</summary>
    private static List<MethodBase> CalledBy(MethodBase method)
    {
        var called = new List<MethodBase>();
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return called;
        }

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        Type? constrained = null;
        for (var at = 0; code is not null && at < code.Length;)
        {
            var isLong = code[at] == 0xFE && at + 1 < code.Length;
            var operation = isLong ? twoByteCodes[code[at + 1]] : oneByteCodes[code[at]];
            at += isLong ? 2 : 1;
            try
            {
                if (operation == OpCodes.Constrained && at + 4 <= code.Length)
                {
                    constrained = method.Module.ResolveType(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                }
                else if (operation.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
                {
                    var callee = method.Module.ResolveMethod(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                    if (callee is not null)
                        called.Add(constrained is null ? callee : Implementation(constrained, callee));
                    constrained = null;
                }
            }
            catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException
                or MissingMethodException or FileNotFoundException)
            {
                constrained = null;
            }

            at += OperandLength(operation.OperandType, code, at);
        }

        return called;
    }

    /// <summary>What a call of an interface's method on a value of a known type runs, as in a foreach over a list.</summary>
    private static MethodBase Implementation(Type type, MethodBase method)
    {
        if (method.DeclaringType is not { IsInterface: true } face || method is not MethodInfo { IsGenericMethod: false } called
            || type.IsInterface || type.ContainsGenericParameters || !face.IsAssignableFrom(type))
            return method;

        var map = type.GetInterfaceMap(face);
        var index = Array.IndexOf(map.InterfaceMethods, called);
        return index < 0 ? method : map.TargetMethods[index];
    }

    private static int OperandLength(OperandType operand, byte[] code, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= code.Length ? 4 + 4 * BitConverter.ToInt32(code, at) : code.Length,
        _ => 4,
    };
}
