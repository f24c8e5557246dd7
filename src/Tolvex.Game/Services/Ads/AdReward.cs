namespace Tolvex.Game.Services.Ads;

/// <summary>The reward a rewarded video reports; the game pays its own amounts and only reads the event.</summary>
public readonly record struct AdReward(string Type, double Amount);
