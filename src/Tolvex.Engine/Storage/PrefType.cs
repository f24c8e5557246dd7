/*
 * Tells which field of a PrefValue holds the preference's actual value.
 */
namespace Tolvex.Engine.Storage;

public enum PrefType : byte
{
    Int,
    Float,
    String,
}
