namespace Triptych.Game.Menu.Carousel;

/// <summary>What the menu tells about one book slot: its books by number, from 1, and its cover.</summary>
public sealed record LevelHistory(IReadOnlyList<BookHistory> BookHistory, Sprite? oblozhkaStartGame);

/// <summary>A book's chapters by number, from 1.</summary>
public sealed record BookHistory(IReadOnlyList<OpisanieIstrorii> OpisanieIstrorii);

/// <summary>A chapter's description.</summary>
public sealed record OpisanieIstrorii(string opisanieGlavi);
