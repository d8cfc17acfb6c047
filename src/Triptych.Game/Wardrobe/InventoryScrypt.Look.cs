namespace Triptych.Game.Wardrobe;

// The current look: on the figure, in the story player's emotion records and in the save record.
public sealed partial class InventoryScrypt
{
    // Display names by layer.
    private readonly string[] worn = ["", "", "", ""];

    /// <summary>The name of the worn skin tone or make-up.</summary>
    public string FaceNow { get => Worn(FigureLayer.Face); private set => worn[(int)FigureLayer.Face] = value; }

    /// <summary>The name of the worn dress; a fixed outfit does not change it.</summary>
    public string DressNow => Worn(FigureLayer.Dress);

    /// <summary>The worn skin tone, 0 to 3, with make-up or without.</summary>
    public int numFace { get; private set; }

    private string[][] SavedLook => [Record.FaceNow, Record.HairNow, Record.DressNow, Record.UkrasheniyaNow];

    private string[][] ChapterStartLook => [Record.FaceNowNachaloGlavi, Record.HairNowNachaloGlavi, Record.DressNowNachaloGlavi, Record.UkrasheniyaNowNachaloGlavi];

    /// <summary>Writes the current look into the save record, saves it and starts the account-status check.</summary>
    public void Savepersonazh()
    {
        if (!hasStarted)
            return;

        WriteLook(Record.NumFace, SavedLook);
        ink.SaveFilejson();
        ink.GetproverkaTelefonaInGame();
    }

    /// <summary>Puts on the owned thing of this name, or the first one when she owns no such thing.</summary>
    public void Wear(FigureLayer layer, string name)
    {
        var owned = NumspisokLVL.Owned(layer);
        var offer = owned.FirstOrDefault(offer => offer.Name == name && offer.Due == 0) ?? owned[0];
        worn[(int)layer] = offer.Name;
        TryOn(layer, offer.File);
        if (layer == FigureLayer.Dress)
            ink.numberLevel[LVL].nesmenyamayaOdejda[0] = ink.spritePlayerDress.Sprite;
        else if (layer == FigureLayer.Face)
            ViborFacemakiyazh();
    }

    private string Worn(FigureLayer layer) => worn[(int)layer];

    private void WearCurrentLook()
    {
        foreach (var layer in Enum.GetValues<FigureLayer>())
            Wear(layer, Worn(layer));
    }

    private void TryOn(FigureLayer layer, string file)
    {
        var renderer = layer switch
        {
            FigureLayer.Face => ink.spritePlayer,
            FigureLayer.Hair => ink.spritePlayerHair,
            FigureLayer.Dress => ink.spritePlayerDress,
            _ => ink.spritePlayerUkrashenie,
        };
        renderer.Sprite = ink.asBundleNpc.Sprite(file);
    }

    // A made-up face takes the place of its bare tone in the story player's records. The child's records follow those four and stay
    // as they are, and the make-up is back when she grows up again.
    private void ViborFacemakiyazh()
    {
        var face = NumspisokLVL.allFaces.Named(FaceNow);
        var level = ink.numberLevel[LVL];
        ink.numberFace = numFace = book.Wardrobe.Tones.Index().First(tone => tone.Item == face.Tone).Index;
        level.PlayerSpritesNameFile[numFace] = face.File;
        level.numberLevelEmocii[numFace].emociinameEnFile = [.. face.EmotionFiles];
    }

    private void WriteLook(int[] tones, string[][] look)
    {
        tones[LVL] = numFace;
        foreach (var (layer, names) in look.Index())
            names[LVL] = worn[layer];
    }

    private void RememberDress()
    {
        Record.Dressnesm[LVL] = Record.DressVostanavlivaymaya[LVL] = DressNow;
        ink.SaveFilejson();
    }
}
