using Zorbani.Game.Screens;

namespace Zorbani.Game.Services.Ads;

/// <summary>
/// One house advertisement: what it promotes, in a headline, a body text and a picture of the game's own. The texts
/// stay in both languages, so an ad on screen follows a change of language.
/// </summary>
public sealed record HouseAdCreative(LocalText Headline, LocalText Body, string Picture);
