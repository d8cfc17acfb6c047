using Triptych.Game.Save;
using Triptych.Game.Server;

namespace Triptych.Game.Menu;

/// <summary>The reward for coming back on consecutive days. Its record on the server is the day of the month of the last grant and the length of the streak.</summary>
public sealed class EveryDayNagrada(GameControl gameControl) : Component
{
    /// <summary>Accounts up to this id are older than the daily reward, and get a gift in place of the days they missed.</summary>
    public const int LastEarlyAccount = 23889;

    private const int MostDiamonds = 8;
    private const int StreakAfterGift = 8;
    private const float CheckInterval = 5;
    private const float GrantDelay = 0.1f;

    /// <summary>The title of the reward panel.</summary>
    public Label TextNazvaniePlashki = null!;

    /// <summary>The day of the streak; 0 before the first grant.</summary>
    public int dayNagrada;

    /// <summary>The UTC day of the month of the last grant; 0 before the first.</summary>
    public int daySave;

    /// <summary>The seconds that the next day check waits.</summary>
    public float vremaProverki = 1;

    private bool checking;
    private bool granting;
    private bool giftOffered;

    private int AccountId => Prefs.GetInt(PrefKeys.IdForserver);

    /// <summary>Grants the first day of a new account.</summary>
    public void perviiZapuskIgri()
    {
        // Another chain may have reached the account first and had today granted by the day check.
        if (granting || daySave == App.UtcNow.Day)
            return;

        dayNagrada = 1;
        gameControl.NagradaZaDen(dayNagrada);
        granting = true;
        After(GrantDelay, () =>
        {
            TimerEveryDayNagrada(App.UtcNow.Day);
            startZapuskNagradaAfterStartGame();
        });
    }

    /// <summary>Reads the record from the server and goes on from it.</summary>
    public void LoadEverydaynagrada() => Run(loadEverydaynagrada());

    /// <summary>Starts the day checks, unless they run already.</summary>
    public void startZapuskNagradaAfterStartGame()
    {
        if (!checking)
            Run(LoadDniForNAgrada());
    }

    /// <summary>Goes on as if the player had come for the last eight days.</summary>
    public void StartStreakAfterGift()
    {
        (daySave, dayNagrada) = (App.UtcNow.Day - 1, StreakAfterGift);
        startZapuskNagradaAfterStartGame();
    }

    /// <summary>Sends the record to the server.</summary>
    public void SaveEverydaynagrada() => Run(saveEverydaynagrada());

    /// <summary>Keeps the day of the streak on the device.</summary>
    public void SaveDaysNagrada()
    {
        Prefs.SetInt(PrefKeys.DaysNagrada, dayNagrada);
        Prefs.Save();
    }

    private Steps loadEverydaynagrada()
    {
        var load = App.Post(Endpoints.LoadEverydaynagrada, (FormFields.Id, AccountId));
        yield return load;
        if (!load.Succeeded)
        {
            Log.Error(load.Error!);
            yield break;
        }

        if (granting)
            yield break;

        // The server's record is out of date until the last one made here has reached it.
        if (Adopt(Prefs.GetString(PrefKeys.UnsentNagrada(AccountId))))
            SaveEverydaynagrada();
        else if (load.Text.Trim() is not ("" or "null"))
            Adopt(load.Text);
        else if (AccountId <= LastEarlyAccount)
            OfferGift();
        else
            StartWithoutRecord();
    }

    private bool Adopt(string record)
    {
        if (record.Split('-').Select(part => part.ToIntOrNull()).ToArray() is not [{ } day, { } streak, ..])
            return false;

        (daySave, dayNagrada) = (day, streak);
        startZapuskNagradaAfterStartGame();
        return true;
    }

    private void StartWithoutRecord()
    {
        dayNagrada = Prefs.GetInt(PrefKeys.DaysNagrada);
        startZapuskNagradaAfterStartGame();
    }

    private void OfferGift()
    {
        if (giftOffered)
            return;

        giftOffered = true;
        var panel = gameControl.AllObjectInMainMenu_.PanelSpasibo;
        if (Prefs.Has(PrefKeys.GiftGranted(AccountId)))
        {
            panel.Active = true;
            return;
        }

        Prefs.SetInt(PrefKeys.GiftGranted(AccountId), 1);
        Prefs.Save();
        gameControl.Grant(panel, GameControl.GiftDiamonds);
    }

    private Steps LoadDniForNAgrada()
    {
        checking = true;
        while (true)
        {
            yield return Wait.Seconds(vremaProverki);
            vremaProverki = CheckInterval;
            var now = App.UtcNow;
            if (now.Day == daySave || granting)
                continue;

            var cameYesterday = daySave == now.Day - 1 || daySave == now.AddDays(-1).Day;
            dayNagrada = cameYesterday ? dayNagrada + 1 : 1;
            granting = true;
            yield return Wait.Seconds(GrantDelay);
            DatNagradu();
            TimerEveryDayNagrada(now.Day);
        }
    }

    private void DatNagradu()
    {
        TextNazvaniePlashki.Text = $"{dayNagrada} день входа!";
        if (dayNagrada is 14 or 50 or 100 or 200 or 365)
            gameControl.VoidNagradaZaTwoWeek();
        else if (dayNagrada > 0)
            gameControl.NagradaZaDen(Math.Min(dayNagrada, MostDiamonds));
    }

    private void TimerEveryDayNagrada(int today)
    {
        daySave = today;
        granting = false;
        SaveEverydaynagrada();
    }

    private Steps saveEverydaynagrada()
    {
        var (unsent, record) = (PrefKeys.UnsentNagrada(AccountId), $"{daySave}-{dayNagrada}");
        Prefs.SetString(unsent, record);
        Prefs.Save();

        var upload = App.Post(Endpoints.VstavitEverydaynagarada, (FormFields.Id, AccountId), (FormFields.Everydaynagrada, record));
        yield return upload;
        if (!upload.Succeeded)
        {
            Log.Error(upload.Error!);
            yield break;
        }

        Log.Info(upload.Text);
        if (Prefs.GetString(unsent) == record)
            Prefs.Delete(unsent);
    }
}
