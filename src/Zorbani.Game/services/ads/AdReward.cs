namespace Zorbani.Game.Services.Ads;

/// <summary>The reward the advertising SDK grants at the reward point of a rewarded video.</summary>
public sealed record AdReward(string Type, double Amount);
