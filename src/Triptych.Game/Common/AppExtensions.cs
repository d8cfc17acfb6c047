using Triptych.Game.Books;

namespace Triptych.Game.Common;

/// <summary>What the game keeps on the running <see cref="App"/>.</summary>
public static class AppExtensions
{
    extension(App app)
    {
        public GameSettings Settings => app.Get<GameSettings>();

        /// <summary>The descriptions of the three books.</summary>
        public Bookshelf Books => app.Shared(static app => Bookshelf.Load(name => app.Resources.Text(name)!));
    }
}
