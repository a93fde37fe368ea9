/*
 * Walks a method body's raw IL and collects the operands that are metadata tokens, which TypeUses
 * then resolves to types. Nothing in IL marks where an instruction starts, so each operand must be
 * skipped by its exact size; one wrong length and operand bytes would be read as opcodes.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Isle.Game.Tests.Architecture;

/// <summary>The metadata tokens a method body's instructions name (types, methods, fields), read by walking its IL.</summary>
internal static class IlTokens
{
    /// <summary>
    /// Two-byte opcodes have a negative Value as a short, so the unchecked cast turns them into the
    /// unsigned keys that Of builds.
    /// </summary>
    private static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => unchecked((ushort)op.Value), op => op.OperandType);

    public static IEnumerable<EntityHandle> Of(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        var tokens = new List<EntityHandle>();
        while (il.RemainingBytes > 0)
        {
            ushort code = il.ReadByte();
            // 0xFE announces a two-byte opcode: the bytes FE 01 become the key 0xFE01.
            if (code == 0xFE) code = (ushort)(0xFE00 | il.ReadByte());
            // Instructions without an operand need no case, since there is nothing to skip.
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    tokens.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    // The operand is a count followed by that many four-byte offsets, so three
                    // targets skip 12 bytes more.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.InlineString or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
        return tokens;
    }
}
