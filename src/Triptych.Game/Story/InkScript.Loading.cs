using Triptych.Engine.Audio;
using Triptych.Game.Save;
using Triptych.Game.Server;
using Triptych.Game.Startup;

namespace Triptych.Game.Story;

// From the scene's first frame to the start of the story: hand-over, bundles, sounds and the script.
public sealed partial class InkScript
{
    // The loading screen, its bar and labels, and the panel that a failed download shows.
    public Node canvasStartgame = null!;
    public Label txtSeriaSezon = null!;
    public Slider sliderZagruzka = null!;
    public Node panelOshibkaZagruzki = null!;
    public Node Blackekran = null!;

    /// <summary>The bar's percentage.</summary>
    public Label test = null!;

    /// <summary>Showing it starts the story's wardrobe.</summary>
    public Node? ActivatorInvetory;

    /// <summary>The chapter's places and sounds, and the book's figures.</summary>
    public Bundle asBundle = null!, asBundleNpc = null!;

    /// <summary>The book's compiled script.</summary>
    public string inkJSONAsset = "";

    /// <summary>4 while the bundles are fetched afresh, 1 when they come from the device.</summary>
    public int naSkolkoDelit;

    /// <summary>1 when the last download was interrupted.</summary>
    public int Filenedokachen;

    private string LocationFile => CurrentBook.AllLevelFiles[seriaNow];

    /// <summary>Tries again after a failed download.</summary>
    public void PovtoritZagruzku()
    {
        panelOshibkaZagruzki.Active = false;
        Run(LoadScenBundle());
    }

    /// <summary>Starts the story behind the black start screen.</summary>
    public void NachatHistory()
    {
        palecTimer.Active = false;
        Blackekran.Active = true;
        ZnachenieVvodaImeni = 1;
        Run(Firstzapusk());
        After(0.8f, otkluchitBlackekran);
    }

    private void TakeHandOver()
    {
        IdForserver = Prefs.GetInt(PrefKeys.IdForserver);
        fileJson = SaveFile.Load(App);
        var handOver = StoryHandOver.Read(Prefs);
        LVL = handOver.Slot;
        Prefs.SetInt(PrefKeys.ZapushenaKniga(LVL), 1);
        vkluchitZagruzku = !handOver.RestartsBook;
        seria = handOver.Seria;
        nachaloContinius = handOver.Mode;
        nachaloSerii = handOver.NachaloSerii;
        Book = handOver.Book;
        SeriaNowForLvL = seriaNow = seria == 0 ? 1 : seria;
        txtSeriaSezon.Text = $"СЕРИЯ {seriaNow.ToText()} - СЕЗОН 1";
        musicVklVikl = Prefs.GetInt(PrefKeys.Music);
    }

    private Steps GetFileBg()
    {
        yield return Wait.Seconds(0.1f);
        Filenedokachen = Prefs.GetInt(PrefKeys.Filenedokachen);
        var stored = App.Files.Exists(BundleCache.LocationFolder + LocationFile);
        if (!stored)
            Log.Info("НЕ Существует");

        if (stored && Filenedokachen == 0)
        {
            naSkolkoDelit = 1;
            Run(loadLocEst());
        }
        else
        {
            Run(LoadScenBundle());
        }
    }

    private Steps LoadScenBundle()
    {
        const float share = 0.25f;
        naSkolkoDelit = 4;
        foreach (var (index, (folder, file)) in new[] { (Downloads.LocationBundles, LocationFile), (Downloads.EmotionBundles, CurrentBook.AllFiles) }.Index())
        {
            var download = App.Http.Download(App.Settings.ServerAddress + folder + file, BundleCache.LocationFolder + file);
            Run(LoadingProgress.WatchDownload(download, progress => ShowProgress(progress, share, index * share * 100)));
            yield return download;
            Log.Info("Done");
            if (!download.Succeeded)
            {
                OfferRetry();
                yield break;
            }
        }

        Prefs.SetInt(PrefKeys.Filenedokachen, Filenedokachen = 0);
        Run(loadLoc(share));
    }

    // Bundles that were just downloaded fill the second half of the bar.
    private Steps loadLoc(float share) => LoadBundles(share, alreadyDone: 50, unreadable: OfferRetry, loaded: () =>
    {
        Log.Info("Net ");
        Run(GetFilePlayers());
    });

    // Stored bundles fill all of it, and are downloaded anew if they cannot be read.
    private Steps loadLocEst() => LoadBundles(share: 0.5f, alreadyDone: 0, loaded: () => Run(GetFilePlayers()), unreadable: () => Run(LoadScenBundle()));

    private Steps LoadBundles(float share, float alreadyDone, Action loaded, Action unreadable)
    {
        var bundles = new List<Bundle>();
        foreach (var file in new[] { LocationFile, CurrentBook.AllFiles })
        {
            var load = App.Bundles.Load(BundleCache.LocationFolder + file);
            yield return Wait.For(LoadingProgress.WatchLoad(load, progress => ShowProgress(progress, share, alreadyDone + bundles.Count * share * 100)));
            if (load.Bundle is null)
            {
                App.Bundles.UnloadAll();
                unreadable();
                yield break;
            }

            bundles.Add(load.Bundle);
        }

        (asBundle, asBundleNpc) = (bundles[0], bundles[1]);
        loaded();
    }

    private void ShowProgress(float progress, float share, float alreadyDone)
    {
        sliderZagruzka.Value = LoadingProgress.Percent(progress, share, alreadyDone);
        test.Text = LoadingProgress.Text(sliderZagruzka.Value);
    }

    private void OfferRetry()
    {
        Log.Error("Error loading");
        panelOshibkaZagruzki.Active = true;
    }

    private Steps GetFilePlayers()
    {
        yield return Wait.Seconds(0.1f);
        GetAudioClip();

        yield return Wait.Seconds(0.08f);
        GetGarderob();

        yield return Wait.Seconds(0.05f);
        getAudioSource();

        yield return Wait.Seconds(2.01f);
        sliderZagruzka.Node.Active = test.Node.Active = false;
        NachatHistory();
    }

    // The story runtime is compiled on first use, which takes two frames' time. A throw-away copy gets that done behind the loading screen.
    private static void Rehearse(string script) => Task.Run(() =>
    {
        var rehearsal = new Narrative.Story(script);
        rehearsal.Continue();
        rehearsal.LoadState(rehearsal.SaveState());
    });

    private void GetAudioClip() =>
        CurrentChapter.audioSource.AddRange(CurrentChapter.txtmusicClip.Select(name => AddSource(ZBukivoiObjekt, name, enabled: true)));

    private void getAudioSource() =>
        CurrentChapter.melodySource.AddRange(CurrentChapter.textMelody.Select(name => AddSource(allMelodi, name, enabled: false)));

    private SoundSource AddSource(Node holder, string clip, bool enabled) =>
        holder.Add(new SoundSource { Clip = clip.Length > 0 ? asBundle.Sound(clip) : null, Enabled = enabled });

    private void GetGarderob()
    {
        var book = CurrentBook.Description;
        CurrentChapter.mater = [.. book.MaterialFiles.Select(file => new Material(asBundle.Sprite(file)))];
        foreach (var (slot, file) in OutfitSlots.StoryOutfits.Zip(book.Wardrobe.FixedOutfitFiles))
            CurrentBook.nesmenyamayaOdejda[slot] = asBundleNpc.Sprite(file);

        KeepCharactersReady();
        inkJSONAsset = App.Resources.Text(book.StoryResource) ?? "";
        Rehearse(inkJSONAsset);
        btnPause.Sprite = CurrentBook.btnSettingsOn;
        btnGarderob.Sprite = CurrentBook.btnGarderobOn;
        GetBrillianti();
        ActivatorInvetory?.Active = true;
    }

    private void otkluchitBlackekran() => Blackekran.Active = false;
}
