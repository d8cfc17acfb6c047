using Triptych.Game.Books;
using Triptych.Game.Save;

namespace Triptych.Game.Menu.Carousel;

/// <summary>A book's card. It follows one cell of the carousel, and while it stands in front its book is the selected one.</summary>
public sealed class Pos : Component
{
    private const float FrontDepth = 0.03f;
    private const float BackAlpha = 0.6f;

    // A cell that moves farther than this in one frame has jumped the ring's fold.
    private const float JumpDistance = 1.2f;
    private const float GlideRate = 9;

    /// <summary>The scale of the card in front.</summary>
    public static readonly Vector2 FrontScale = new(0.137f, 0.1375f);

    /// <summary>The scale of a card at the back.</summary>
    public static readonly Vector2 BackScale = new(0.129f);

    public required UICollectionView UICollectionView;
    public required GameControl gameControl;

    /// <summary>Which of the view's live cells the card follows.</summary>
    public required int num;

    /// <summary>The card's book slot.</summary>
    public required int numHistory;

    /// <summary>The book's story scene.</summary>
    public required string NameScene;

    /// <summary>The book's last released chapter.</summary>
    public required int nedostupnayaSeriya;

    /// <summary>The depth beyond which the card stands at the back.</summary>
    public required float scl;

    /// <summary>How fast the card grows and shrinks.</summary>
    public required float speed;

    /// <summary>All that is seen of the card; a child of its object.</summary>
    public required Node thisObj;

    public required Image thisSpriteRend;
    public required Image icoBook;
    public required Label textTitle;
    public required Label textKniga;
    public required Label textZhanr;

    // The availability plate, with its sprites for a released chapter and for one in development.
    public required Image plashkaDostupno;
    public required Label textDostupno;
    public required Sprite?[] spriteForPlashkaDostupno;

    private bool vkluchitOtslezhivaniePosiccii;
    private bool dostupnayaseriya = true;

    // The cards change cells so that the book last read gets the one in front. This only looks at the last hand-over.
    protected override void OnStart()
    {
        var cards = Bookshelf.Slots.Count;
        num = (num + cards + StoryHandOver.LastSlot(Prefs) switch { 3 => 1, 2 => -1, _ => 0 }) % cards;
    }

    protected override void OnEnable()
    {
        After(0.1f, () => vkluchitOtslezhivaniePosiccii = true);
        Run(WatchAvailability());
    }

    protected override void OnUpdate()
    {
        if (vkluchitOtslezhivaniePosiccii)
            Follow(UICollectionView.m_cells[num].Node.Position);

        var depth = thisObj.Position.Z;
        if (MathF.Abs(depth) < FrontDepth)
        {
            Show(inFront: true);
            Publish();
        }
        else if (depth > scl)
        {
            Show(inFront: false);
        }
    }

    // Not once only: a login or a reset replaces the save while the cards are on show.
    private Steps WatchAvailability()
    {
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            dostupnayaseriya = gameControl.ChapterOf(numHistory) <= nedostupnayaSeriya;
            textKniga.Text = $"Книга {gameControl.BookOf(numHistory)}";
            textDostupno.Text = dostupnayaseriya ? "Доступно" : "В разработке";
            plashkaDostupno.Sprite = spriteForPlashkaDostupno[dostupnayaseriya ? 0 : 1];
        }
    }

    // After a jump the picture stays where it was, and glides after its object behind the other cards.
    private void Follow(Vector3 cell)
    {
        var seenAt = thisObj.Position.X;
        var jumped = MathF.Abs(cell.X - Node.Position.X) > JumpDistance;
        Node.Position = cell;
        if (jumped)
            thisObj.Position = cell with { X = seenAt };
        thisObj.LocalPosition = Motion.Lerp(thisObj.LocalPosition, Vector3.Zero, GlideRate * Time.Delta);
    }

    private void Show(bool inFront)
    {
        var scale = Vector2.Lerp(thisObj.LocalScale.AsVector2(), inFront ? FrontScale : BackScale, Motion.SmoothStep(0, 1, speed * Time.Delta));
        thisObj.LocalScale = new Vector3(scale, 0);
        thisSpriteRend.Alpha = inFront ? 1 : BackAlpha;
        icoBook.Alpha = textTitle.Alpha = textKniga.Alpha = textZhanr.Alpha = inFront ? 1 : 0;
        textDostupno.Color = textZhanr.Color;
        plashkaDostupno.Node.Active = inFront;
    }

    private void Publish()
    {
        UICollectionView.Izmenenie(numHistory - 1);
        UICollectionView.NumIstorii = numHistory;
        gameControl.DostupnayaSeriya = dostupnayaseriya;
        gameControl.nameScene = NameScene;
    }
}
