namespace Brantox.VorbexScript;

/// <summary>The typed families of instructions, and the sizes of their operands.</summary>
public static class OpHelper
{
    /// <summary>A forward jump lands this many bytes, plus its operand, after its opcode.</summary>
    internal const int ForwardBias = 3;

    /// <summary>A backward jump lands this many bytes, plus its operand, before its opcode.</summary>
    internal const int BackwardBias = 5;

    /// <param name="baseOp">The family's member for bools.</param>
    public static Op Op4Type(Op baseOp, ValueType type) => baseOp + (byte)ValueSet.IndexOf(type);

    public static bool IsConstOp(Op op) => op is Op.I_CONST or Op.F_CONST or Op.S_CONST;

    public static bool IsArgOp(Op op) =>
        op
            is Op.I_U8
                or Op.CALL
                or Op.IF
                or Op.ELSE
                or Op.CONTINUE
                or (>= Op.B_LOAD and <= Op.V_STORE)
                or Op.O_NEW
                or Op.A_NEW;

    public static bool IsArg2Op(Op op) => op is Op.LONG_IF or Op.LONG_JUMP;

    internal static int OperandSize(Op op) =>
        IsArg2Op(op) ? 2
        : IsArgOp(op) || IsConstOp(op) ? 1
        : 0;
}
