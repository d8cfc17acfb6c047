namespace Triptych.Narrative.Code;

/// <summary>The operations of the stack machine that runs a story.</summary>
internal enum Op
{
    /// <summary>Pushes the instruction's value.</summary>
    Push,

    /// <summary>Pushes a variable.</summary>
    Load,

    /// <summary>Pushes the number of choices on offer.</summary>
    Choices,

    /// <summary>Makes the following <see cref="Load"/> or <see cref="Choices"/> read from the next line.</summary>
    Ahead,

    /// <summary>Pops into a variable.</summary>
    Store,

    Jump,

    /// <summary>Pops a condition and jumps when it is false.</summary>
    JumpUnless,

    /// <summary>Pops the text of the line.</summary>
    Say,

    /// <summary>Pops the text of a choice and offers the branch with the instruction's number.</summary>
    Offer,

    /// <summary>
    /// Hands the line to the game. The number is the count of its branches and the value its place in the source.
    /// Branch n goes on n instructions after the next one; branch 0 is the way on when nothing was offered.
    /// </summary>
    Pause,

    End,

    /// <summary>Pops two values and pushes their texts as one. The operators below also pop two and push one.</summary>
    Join,

    Or,
    And,
    Equal,
    Unequal,
    Less,
    Greater,
    AtMost,
    AtLeast,
    Add,
    Subtract,
    Multiply,
    Divide,
    Remainder,
}

/// <summary>One step of a compiled story; <paramref name="Number"/> is an address, a variable's slot or a branch.</summary>
internal readonly record struct Instruction(Op Op, int Number = 0, Value Value = default);
