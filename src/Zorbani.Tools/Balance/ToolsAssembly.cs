using System.Runtime.CompilerServices;

// The game's tests run a short balance simulation.
[assembly: InternalsVisibleTo("Zorbani.Game.Tests")]
