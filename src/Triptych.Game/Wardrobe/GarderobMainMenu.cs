using Triptych.Game.Save;
using Triptych.Game.Scenes;
using Triptych.Game.Server;
using Triptych.Game.Startup;

namespace Triptych.Game.Wardrobe;

/// <summary>A book's dressing room, opened from the menu. It keeps its own ownership in the preferences, and pushes its balances as the menu does.</summary>
public sealed partial class GarderobMainMenu : Component
{
    /// <summary>The book slot.</summary>
    public required int LVL { get; init; }

    /// <summary>The book's catalogue.</summary>
    public required NumLVLGarderob AllGarderob { get; init; }

    /// <summary>Stands in for the figure and the panel until the bundle is open.</summary>
    public required Label Status { get; init; }

    /// <summary>The fade shown when leaving.</summary>
    public required Node Zatemnenie { get; init; }

    private Bundle? asBundleNpc;

    private string BundleFile => BundleCache.LocationFolder + AllGarderob.NameAssetBundle;

    /// <summary>Leaves for the main menu.</summary>
    public void VihodVMainMenu() => Run(GoToVihod());

    protected override void OnStart()
    {
        TakeBalancesFromMirror();
        ShowDiamonds(KonechnieIzumrudi);
        textKoshelekKeys.Number = TextKolichestvoKeys.Number = Keys;
        Run(LoadAssetbundleStart());
    }

    private Steps LoadAssetbundleStart()
    {
        yield return Wait.For(OpenBundle());
        if (asBundleNpc is null)
            yield return Wait.For(zagruzkaEmocii());

        if (asBundleNpc is null)
        {
            Status.Text = "Не удалось загрузить гардероб. Проверьте подключение и загляните снова.";
            yield break;
        }

        FillRacks();
        WhatBudemMenyat((int)FigureLayer.Face);
        (Status.Node.Parent!.Active, personag.Active) = (false, true);
        Panel.Slide.showPanel();
    }

    private Steps zagruzkaEmocii()
    {
        yield return App.Http.Download(App.Settings.ContentAddress + Downloads.WardrobeBundles + AllGarderob.NameAssetBundle, BundleFile);
        yield return Wait.For(OpenBundle());
    }

    private Steps OpenBundle()
    {
        if (!App.Files.Exists(BundleFile))
            yield break;

        var load = App.Bundles.Load(BundleFile);
        yield return load;
        asBundleNpc = load.Bundle;
    }

    private Steps GoToVihod()
    {
        yield return Wait.Seconds(0.5f);
        Zatemnenie.Active = true;
        yield return Wait.Seconds(0.5f);
        App.Bundles.UnloadAll();
        CleanCache();
    }

    private void CleanCache()
    {
        BundleCache.Release(App);
        App.Scenes.Load(SceneNames.Main);
    }
}
