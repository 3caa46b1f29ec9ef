namespace Zorbani.Game.Services;

/// <summary>One house advertisement: what it promotes, in a headline, a body text and a picture of the game's own.</summary>
public sealed record HouseAdCreative(string Headline, string Body, string Picture);
