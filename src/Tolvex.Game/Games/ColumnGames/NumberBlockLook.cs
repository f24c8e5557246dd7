namespace Tolvex.Game.Games.ColumnGames;

/// <summary>The measures in which the two column games' block templates differ.</summary>
public sealed record NumberBlockLook(
    float Face,
    float Light1Alpha,
    Vector2 Light1Size,
    float Light2Alpha,
    Vector2 Light2Size,
    float NumberSize,
    float NumberWidthInset,
    float NumberMinSize,
    float NumberOutlineAlpha,
    float StarSize,
    Vector2 StarInset,
    float BottomGlowHeight,
    bool BottomGlowOnTop,
    float CountSize,
    Vector2 CountBox,
    float CountGap,
    int BurstCount,
    float BurstMinSpeed,
    float BurstMaxSpeed,
    float BurstMinLifetime,
    float BurstMaxLifetime,
    float? BurstGravity,
    float BurstStartSize,
    float BurstEmitRadius,
    bool PassTaps);
