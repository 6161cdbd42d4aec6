namespace Tests;

/// <summary>Words for the customisation cards, the album and the settings.</summary>
public static class CollectionWords
{
    public const string Cards = "Customizable_panel", Album = "album_panel", Photo = "photo_full_screen", SettingsPanel = "setting_panel";
    public const string SkinKey = "NOW_USE_BOTTLE_ID", SceneKey = "NOW_USE_BG_ID";

    public static Play OpenSkins(this Play game) => game.WaitForHall().OpenTab("Theme");

    public static Play OpenScenes(this Play game) => game.OpenSkins().Tap("ScenesTab");

    public static Play OpenAlbum(this Play game) => game.Tap("Buttons/Album").Wait(0.4f);

    public static Play OpenPhoto(this Play game, int id) => game.Tap($"Photo{id}/Print").Wait(0.4f);

    /// <summary>Drags the list on screen to its end and lets it come to rest.</summary>
    public static Play ScrollToEnd(this Play game) => game.Drag(new(270, 820), new(270, 20), steps: 2).Wait(2);

    /// <summary>The pictures in the gallery, by name.</summary>
    public static string[] SavedPictures(this Play game) =>
        Directory.Exists(game.Data["Pictures/PourTide"]) ? [.. Directory.GetFiles(game.Data["Pictures/PourTide"]).Order()] : [];

    /// <summary>The addresses handed to the system's opener, once there are this many.</summary>
    public static string[] WaitForLinks(this Play game, int count)
    {
        game.WaitUntil(() => Links().Length >= count, $"{count} links");
        return Links();

        string[] Links() => [.. game.Log.Where(line => line.Contains("Link: ")).Select(line => line.Split("Link: ")[1])];
    }
}
