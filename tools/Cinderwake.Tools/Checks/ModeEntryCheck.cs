/*
 * Scans the IL of the game's assembly for calls to the setter of BattleStartData.GameMode and
 * reports each constant mode that has no kit. Entries walks the method and constructor bodies,
 * Calls decodes the bytes and pairs each call with the integer loaded just before it, and
 * SourceLines turns the call's offset into a file and line. Faults keeps the entries that its
 * hasKit test rejects. A mode that comes from a variable or a parameter has no constant and is
 * left out.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Cinderwake.Tools.Checks;

/// <summary>
/// Every game mode that the game's code sends the player into has its kit. The code is read as compiled: each place that sets the
/// battle's mode to a fixed value.
/// </summary>
public sealed class ModeEntryCheck : IContentCheck
{
    /// <summary>
    /// Keyed by the signed 16-bit Value, so two-byte opcodes have negative keys; Calls must build
    /// its key the same way.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        // With no entries, Faults would be empty too and the check would pass without having
        // looked at anything, so an empty scan is itself an error.
        report.Require(Entries().Any(), "no code sets the battle's mode: the compiled game could not be read");
        foreach (string fault in Faults(ModeKits.Has))
            report.Error(fault);
    }

    /// <summary>Where the game enters a mode that has no kit.</summary>
    public static IEnumerable<string> Faults(Func<GameMode, bool> hasKit) => Entries()
        .Where(entry => !hasKit(entry.Mode))
        .Select(entry => $"{entry.Place}: enters {entry.Mode}, which has no mode kit")
        .Distinct();

    /// <summary>Each place in the game that sets the battle's mode to a fixed value.</summary>
    public static IEnumerable<(GameMode Mode, string Place)> Entries()
    {
        Assembly assembly = typeof(BattleStartData).Assembly;
        MethodInfo setter = typeof(BattleStartData).GetProperty(nameof(BattleStartData.GameMode))!.SetMethod!;
        using var lines = SourceLines.Of(assembly);
        // DeclaredOnly keeps an inherited method from being scanned again under each subclass.
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic |
            BindingFlags.DeclaredOnly;
        foreach (Type type in assembly.GetTypes())
        {
            foreach (MethodBase method in type.GetMethods(all).Concat<MethodBase>(type.GetConstructors(all)))
            {
                byte[]? code = method.GetMethodBody()?.GetILAsByteArray();
                if (code is null) continue;
                List<(int Offset, MethodBase Called, int? Constant)> calls = [.. Calls(method, code)];
                foreach (var call in calls.Where(call => call.Called == setter && call.Constant is not null))
                    yield return ((GameMode)call.Constant!.Value, lines.Place(method, call.Offset));
            }
        }
    }

    /// <summary>The methods that the code calls, each with the whole number loaded just before, if it was a constant.</summary>
    static IEnumerable<(int Offset, MethodBase Called, int? Constant)> Calls(MethodBase method, byte[] code)
    {
        int? constant = null;
        for (int at = 0; at < code.Length;)
        {
            int start = at;
            // The byte 0xFE opens a two-byte opcode: FE 01 becomes the short 0xFE01, which is
            // -511, the key of ceq.
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            OpCode op = OpCodesByValue[value];
            // The size must be exact, or the next operand byte would be read as an opcode. A
            // switch holds a 4-byte count and 4 bytes for each target, so three targets take 16
            // bytes. Tokens, long branches and 32-bit numbers fall to the default of 4.
            int operand = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            // The short forms carry the number in the opcode itself, so 0x19 gives 3. After 0x1F
            // comes a signed byte, so FF there reads as -1.
            int? loaded = op.Value switch
            {
                >= 0x16 and <= 0x1E => op.Value - 0x16,
                0x15 => -1,
                0x1F => (sbyte)code[at],
                0x20 => BitConverter.ToInt32(code, at),
                _ => null,
            };
            if (op.FlowControl == FlowControl.Call && op.OperandType == OperandType.InlineMethod
                && Resolve(method, BitConverter.ToInt32(code, at)) is { } called)
                yield return (start, called, constant);

            // Set only after the yield, so a call sees what the instruction right before it
            // loaded; any instruction that loads no such constant resets this to null.
            constant = loaded;
            at += operand;
        }
    }

    static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            // Tokens inside generic code can refer to type parameters, which resolve only with the
            // arguments of the enclosing type and method.
            Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or MissingMethodException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>The source file and line of a place in the compiled code, from its debug information.</summary>
    sealed class SourceLines : IDisposable
    {
        readonly MetadataReaderProvider? provider;
        readonly MetadataReader? pdb;

        SourceLines(MetadataReaderProvider? provider)
        {
            this.provider = provider;
            pdb = provider?.GetMetadataReader();
        }

        public static SourceLines Of(Assembly assembly)
        {
            // Without a .pdb beside the assembly, the reader stays null and Place gives only the
            // type and method name.
            string file = Path.ChangeExtension(assembly.Location, ".pdb");
            return new(File.Exists(file) ? MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(file)) : null);
        }

        public string Place(MethodBase method, int offset)
        {
            string name = $"{method.DeclaringType?.Name}.{method.Name}";
            if (pdb is null) return name;
            // The statement that holds the call is the last visible point at or before its offset:
            // with points at 0, 6 and 20, a call at 13 belongs to 6.
            var points = pdb.GetMethodDebugInformation(MetadataTokens.MethodDefinitionHandle(method.MetadataToken)).GetSequencePoints()
                .Where(point => !point.IsHidden && point.Offset <= offset).ToList();
            if (points.Count == 0) return name;
            var point = points.MaxBy(point => point.Offset);
            string path = pdb.GetString(pdb.GetDocument(point.Document).Name).Replace('\\', '/');
            int source = path.LastIndexOf("/src/", StringComparison.Ordinal);
            return $"{(source >= 0 ? path[(source + 1)..] : path)}:{point.StartLine}";
        }

        public void Dispose() => provider?.Dispose();
    }
}
