namespace Tolvex.Engine.TextShaping;

/// <summary>How a character joins its neighbours in cursive scripts.</summary>
internal enum JoiningType : byte
{
    /// <summary>Joins neither side (hamza, every non-Arabic character).</summary>
    None,

    /// <summary>Joins only the character before it (alef, dal, reh, waw ...).</summary>
    Right,

    /// <summary>Joins both sides (beh, seen, lam, meem ...).</summary>
    Dual,

    /// <summary>Makes its neighbours join without changing itself (tatweel, zero-width joiner).</summary>
    Causing,

    /// <summary>Skipped when neighbours decide how to join (harakat and other marks).</summary>
    Transparent,
}
