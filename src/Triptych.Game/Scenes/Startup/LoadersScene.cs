/*
 * Builds a trial page with sections for pictures, music and services, whose buttons drive the
 * loaders and the login directly. AddSection gives a section its card and a Title node, which the
 * picture and service sections look up by name to hang a status label on. The loader components
 * sit on the node of their section. Leaving by the back button logs out before the main scene
 * loads.
 */
using Triptych.Engine.Services;
using Triptych.Game.Books;
using Triptych.Game.Scenes.Kit;
using Triptych.Game.Server;
using Triptych.Game.Startup;
using Triptych.Game.Startup.Loaders;

namespace Triptych.Game.Scenes.Startup;

/// <summary>The page on which the content loaders and the login service can be tried out.</summary>
public static class LoadersScene
{
    private const float RowButtonWidth = 408;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var canvas = scene.Root.AddCanvas("Canvas", sortingOrder: 0).Node;
        canvas.Add(new IzmenitScaleCanvas());
        var page = new Page(canvas, "Loaders", "Проверка загрузки");
        // No menu switches pages in this scene, so the page is shown here.
        page.Node.Active = true;
        page.AddBackButton().OnClick(() => Leave(scene.App));

        var column = page.Body.AddColumn("Sections");
        AddPictures(AddSection(column, "Pictures", "Картинки"));
        AddMusic(AddSection(column, "Music", "Музыка"));
        AddServices(AddSection(column, "Services", "Службы"));
        column.AddParagraph("Hint", "Клавиша Esc на этой странице закрывает игру.", Theme.Note);

        canvas.Add(new Zagruzkavideo());
        canvas.Add(new QuitGameOnKeypress());
    }

    private static void Leave(App app)
    {
        // Otherwise a login cancelled in the menu would find the trial's user still there, and take them for the player.
        app.Get<ISocialLogin>().LogOut();
        app.Scenes.Load(SceneNames.Main);
    }

    private static Node AddSection(Node column, string name, string title)
    {
        var section = column.AddColumn(name, padding: new Edges(32));
        section.Add(new Image { Sprite = column.App.Resources.Sprite("UI/card") });
        section.AddLabel("Title", title, Theme.Heading, Anchor.Left).Band(Anchor.Top, 0, 56);
        return section;
    }

    private static void AddPictures(Node section)
    {
        // StorePlayerPictures runs as an argument, so the files are written before the loader
        // exists.
        var pictures = new NumLevel2(ContentNames.TrialLocations, StorePlayerPictures(section.App));
        var loader = section.Add(new Zagruzka { numberLevel = pictures, txt = section.FindChild("Title")!.AddLabel("Status", "", Theme.Control, Anchor.Right) });
        var covers = AddFrames(section, "Locations", pictures.spriteLevelLocation.Length, new Vector2(264, 390), ImageFit.Cover);
        var players = AddFrames(section, "Players", pictures.spritePlayers.Length, new Vector2(264, 150), ImageFit.Contain);

        var buttons = AddButtonRow(section);
        AddRowButton(buttons, "Download", "Скачать", "down").OnClick(loader.publicToGetFile);
        // Getpicture is attached first, because the second handler copies whatever sprites the
        // arrays hold at that moment.
        AddRowButton(buttons, "Show", "Показать", "picture").OnClick(loader.Getpicture).OnClick(() =>
        {
            // Both sequences put locations before players, so Zip pairs them by position: with 3
            // locations, the fourth frame, the first player's, gets the first entry of
            // spritePlayers.
            foreach (var (frame, sprite) in covers.Concat(players).Zip(pictures.spriteLevelLocation.Concat(pictures.spritePlayers)))
                frame.Sprite = sprite;
        });
    }

    /// <summary>No host serves the player pictures, so the page puts the books' emblems where the loader looks for them.</summary>
    private static List<string> StorePlayerPictures(App app)
    {
        var names = new List<string>();
        foreach (var book in app.Books.Books)
        {
            names.Add(ContentNames.Sprite($"emblem{book.Slot}"));
            // The index ^1 picks the name just added, so the file and the returned entry match. A
            // book whose emblem is missing would fail here.
            app.Files.WriteBytes(Zagruzka.PlayerFolder + names[^1], app.Resources.Sprite(book.UiResource("emblem"))!.Picture.ToBytes());
        }

        return names;
    }

    private static List<Image> AddFrames(Node section, string name, int count, Vector2 size, ImageFit fit)
    {
        var row = section.AddRow(name).Band(Anchor.Top, 0, size.Y);
        // The collection expression builds the frames at once. The picture comes after the icon
        // and has no sprite yet, so the icon marks the empty slot; the method returns the
        // pictures, not the frames.
        return [.. Enumerable.Range(0, count).Select(_ =>
        {
            var frame = row.AddImage("Frame", "UI/frame").Place(Anchor.Centre, 0, 0, size.X, size.Y).Node;
            frame.AddIcon("picture").Place(Anchor.Centre, 0, 0, 64, 64).Alpha = 0.3f;
            var picture = frame.AddImage("Picture", sprite: null, fit).Fill(new Edges(Theme.SmallGap));
            picture.CornerRadius = Theme.SmallGap;
            return picture;
        })];
    }

    private static void AddMusic(Node section)
    {
        var book = section.App.Books[1];
        (string Clip, string Caption)[] tracks = [(book.Music[1], "Тема"), (book.Melodies[1], "Мелодия")];
        // The clips go in with the order of tracks, because the buttons below play by index: 0 is
        // the music, 1 the melody.
        var loader = section.Add(new ZagruzkaAudio { numberAudio = new NumAudio([.. tracks.Select(track => $"{track.Clip}.ogg")]) });

        var buttons = AddButtonRow(section);
        foreach (var (index, track) in tracks.Index())
            AddRowButton(buttons, track.Clip, track.Caption, "play").OnClick(() => loader.playMusic(index));
    }

    private static void AddServices(Node section)
    {
        var folder = section.Add(new ZagruzkaPapki());
        section.Add(new FolderStatus(folder, section.FindChild("Title")!.AddLabel("Status", "Ждём сервер...", Theme.Note, Anchor.Right)));

        var row = AddButtonRow(section);
        // Created before the label so that it comes first in the row; its handler is attached
        // last, as Facebookenter needs the label for its text field.
        var logIn = AddRowButton(row, "TryLogin", "Вход", "login");
        var userId = row.AddLabel("UserId", "Вход не выполнен", Theme.Note).Place(Anchor.Centre, 0, 0, RowButtonWidth, Theme.ButtonHeight);
        logIn.OnClick(section.Add(new Facebookenter { text = userId }).FCB);
    }

    private static Node AddButtonRow(Node section) => section.AddRow("Buttons").Band(Anchor.Top, 0, Theme.ButtonHeight);

    private static Button AddRowButton(Node row, string name, string caption, string icon) =>
        row.AddButton(name, caption, Theme.Quiet, icon).Sized(RowButtonWidth, Theme.ButtonHeight);

    private sealed class FolderStatus(ZagruzkaPapki folder, Label label) : Component
    {
        protected override void OnUpdate()
        {
            // Matches once Request is set and done; until then, null included, the waiting text
            // stays. From then on the label is written at each update, so the result of a later
            // request would show up too.
            if (folder.Request is { IsDone: true } request)
                label.Text = request.Succeeded ? "Сервер картинок отвечает" : "Сервер картинок не отвечает";
        }
    }
}
