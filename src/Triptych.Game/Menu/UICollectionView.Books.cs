using Triptych.Game.Menu.Carousel;

namespace Triptych.Game.Menu;

// What the main page and the launch panel tell about the selected book.
public sealed partial class UICollectionView
{
    /// <summary>The selected book slot.</summary>
    public int NumIstorii = 1;

    /// <summary>The menu controller; a carousel without one shows no books and needs nothing else of this file.</summary>
    public GameControl gameControl = null!;

    /// <summary>The chapters and the cover of each book slot, from 1.</summary>
    public IReadOnlyList<LevelHistory> LevelHistory = [];

    /// <summary>The title of each carousel position.</summary>
    public string[] TextInPlayMenuKnigaGlavi = [];

    // Shown until a card first reaches the front: descriptions, and the chapter count of each carousel position.
    public string[] TextInPlayMenuopisanieGlavi = [];
    public string[] SkolkoSeriiinGlava = [];

    // The main page: the chapter, its description and the dots.
    public Label textMeshGlava = null!;
    public Label textMeshMAinOpisanieGlava = null!;
    public Image[] tochki = [];
    public Sprite? vibranaTochka;
    public Sprite? nevibranaTochka;

    // The launch panel: title, chapter, description, cover, and the stat plate of each book slot, from 1.
    public Label textMeshInPlayKnigaGlava = null!;
    public Label textMeshGlavaInPlayMenu = null!;
    public Label textMeshInPlayMenuOpisanieGlava = null!;
    public Image BGOblozhkaStartgame = null!;
    public Node[] plashkiStatov = [];

    private int oldnumTochka;

    /// <summary>Fills the chapter labels and the dots for a carousel position, which is the book slot less one.</summary>
    public void Izmenenie(int num)
    {
        var slot = num + 1;
        var (book, chapter) = (gameControl.BookOf(slot), gameControl.ChapterOf(slot));

        // An old save may name a book or a chapter beyond those on the shelf.
        var books = LevelHistory[slot].BookHistory;
        var chapters = books[Math.Clamp(book, 1, books.Count - 1)].OpisanieIstrorii;
        gameControl.numGalava = slot;
        textMeshGlavaInPlayMenu.Text = textMeshGlava.Text = $"Глава {chapter} из {chapters.Count - 1}";
        textMeshInPlayMenuOpisanieGlava.Text = textMeshMAinOpisanieGlava.Text = chapters[Math.Min(chapter, chapters.Count - 1)].opisanieGlavi;
        textMeshInPlayKnigaGlava.Text = $"{TextInPlayMenuKnigaGlavi[num]}, книга {book}";
        SelectDot(num, size: 25, sizeLeft: 18);
    }

    /// <summary>Shows the selected book's cover and stat plate on the launch panel.</summary>
    public void PomenyatOblozku()
    {
        BGOblozhkaStartgame.Sprite = LevelHistory[NumIstorii].oblozhkaStartGame;
        for (var slot = 1; slot < plashkiStatov.Length; slot++)
            plashkiStatov[slot].Active = slot == NumIstorii;
    }

    private void ShowFirstLabels()
    {
        if (gameControl is null)
            return;

        var (position, chapter) = ((int)numLVL, gameControl.seria);
        if (chapter != 0)
            textMeshGlava.Text = $"Глава {chapter} из {SkolkoSeriiinGlava[position]}";
        textMeshInPlayMenuOpisanieGlava.Text = TextInPlayMenuopisanieGlavi[chapter == 0 ? 0 : chapter + 1];
        textMeshGlavaInPlayMenu.Text = textMeshGlava.Text;
        textMeshInPlayKnigaGlava.Text = TextInPlayMenuKnigaGlavi[position];
        SelectDot(0, size: 24, sizeLeft: 17);
    }

    private void SelectDot(int position, float size, float sizeLeft)
    {
        tochki[oldnumTochka].Sized(sizeLeft, sizeLeft).Sprite = nevibranaTochka;
        tochki[position].Sized(size, size).Sprite = vibranaTochka;
        oldnumTochka = position;
    }
}
