/*
 * Pairs a numeric code with its message in an object that cannot change once constructed, so a
 * failure can be passed on and logged whole.
 */
namespace Tolvex.Game.Services.Ads;

/// <summary>Why a load or a presentation failed.</summary>
public sealed class AdError
{
    public const int INTERNAL_ERROR = 0;
    public const int NO_FILL = 3;

    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    public string GetMessage() => Message;

    public override string ToString() => $"{Message} (code {Code})";
}
