namespace Tolvex.Engine.TextShaping;

/// <summary>The bidirectional character types that the display-order rules tell apart.</summary>
internal enum BidiClass : byte
{
    /// <summary>Strong left-to-right: Latin, CJK and other letters.</summary>
    L,

    /// <summary>Strong right-to-left: Arabic and Hebrew letters.</summary>
    R,

    /// <summary>A digit; Arabic-Indic digits are treated alike.</summary>
    EN,

    /// <summary>Plus and minus.</summary>
    ES,

    /// <summary>Number terminators such as %, # and currency signs.</summary>
    ET,

    /// <summary>Separators inside numbers: comma, full stop, colon, slash.</summary>
    CS,

    /// <summary>A mark that takes the type of the character before it.</summary>
    NSM,

    /// <summary>White space.</summary>
    WS,

    /// <summary>Other neutrals: punctuation and symbols.</summary>
    ON,
}
