/*
 * Plays the photo album: saving pictures as files, paging through the unlocked ones, and putting
 * one on as the scene. Tests open the album from the skins or scenes page and open a photo by its
 * picture id. They then read the heading, the short-lived note, the stored lists and the files
 * written. Picture ids and page numbers are separate: the id names the card, while the page
 * follows the order in which pictures were unlocked.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;
using static Tests.CollectionWords;

namespace Tests;

public class AlbumTests
{
    const string Save = "View/Save", Next = "View/Next", Previous = "View/Previous", PaidKey = "DOWNLOAD_BG_ID_LIST";

    /// <summary>
    /// Null means that no note is showing.
    /// </summary>
    static string? Note(Play game) => game.Find("Note/Message")?.Text;

    [Fact]
    public void The_first_save_of_a_picture_costs_an_advertisement_and_every_save_is_a_new_png()
    {
        using var game = Play.At(level: 8).OpenSkins().OpenAlbum().OpenPhoto(1);
        Assert.Empty(game.Tap(Save).AbandonAd().SavedPictures());

        var png = File.ReadAllBytes(Assert.Single(game.Tap(Save).WatchAd().SavedPictures()));
        Assert.Equal("Saved to your pictures", Note(game));
        // Byte 0 of a PNG file is not text, so the comparison starts at byte 1.
        Assert.Equal("PNG\r\n"u8, png.AsSpan(1, 5));
        // Width and height are the first two fields of a PNG's header chunk, big-endian, at
        // offsets 16 and 20.
        Assert.Equal((1080, 1920), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));

        // The payment outlives the restart, so two taps write two more files without an
        // advertisement, and all three are identical.
        game.Restart().OpenSkins().OpenAlbum().OpenPhoto(1).DoubleTap(Save);
        Assert.False(game.IsAdShowing());
        Assert.Equal([png, png, png], game.SavedPictures().Select(File.ReadAllBytes));

        game.Tap(Next).Tap(Save).WatchAd();
        // Of the four files, exactly one differs from the first picture: the one just saved from
        // the next page.
        Assert.Single(game.SavedPictures(), path => !File.ReadAllBytes(path).SequenceEqual(png));
        Assert.Equal("[1,2]", game.GetText(PaidKey));
    }

    [Fact]
    public void A_save_that_fails_or_has_no_picture_yet_is_not_called_saved()
    {
        var rows = Play.Table("tbbgcfg").Select(row => JsonObject.Create(row)!).ToArray();
        (rows[1]["is_bg_local"], rows[1]["bg_url"]) = (false, "http://127.0.0.1:1/unreachable.png");
        // Both pictures count as paid for, so no advertisement comes between the tap and the save.
        // Picture 1 has an address that cannot be reached and so has no image to write.
        using var game = Play.Returning(level: 8).WithTable("tbbgcfg", rows).Set(PaidKey, "[0,1]").OpenSkins().OpenAlbum().OpenPhoto(0);

        game.Tap(Next).Tap(Save);
        Assert.Equal(("The picture could not be saved", 0), (Note(game), game.SavedPictures().Length));
        Assert.Null(Note(game.Wait(1.1f)));

        // A file in the place of the folder makes the write itself fail, this time for picture 0,
        // which is packaged.
        game.Data.Write("Pictures", "A file where the folder should be.");
        Assert.Equal("The picture could not be saved", Note(game.Tap(Previous).Tap(Save)));
    }

    static (string?, string?) Heading(Play game) => (game.Find("View/Ribbon/Title")?.Text, game.Find("View/Page/Count")?.Text);

    [Fact]
    public void Photos_page_in_the_order_unlocked_under_their_names_and_the_one_used_is_marked_on_the_cards()
    {
        using var game = Play.Returning(level: 2).Set("UN_LOCK_BG_LIST", "[0,7,2]").OpenScenes().OpenAlbum();
        Assert.False(game.Find("Photo1/Print")!.Tappable);
        // A locked card shows no name, whether its name node is empty or missing.
        Assert.Equal(("Coral Reef", ""), (game.Find("Photo2/Print/Name")?.Text, game.Find("Photo1/Print/Name")?.Text ?? ""));

        Assert.Null(game.OpenPhoto(0).Find(Previous));
        Assert.Equal(("Night Shore", "1/3"), Heading(game));
        Assert.Equal(("Lagoon", "2/3"), Heading(game.Tap(Next)));
        Assert.Null(game.Tap(Next).Find(Next));
        Assert.Equal(("Coral Reef", "3/3"), Heading(game));

        // Exhibit puts on scene 2 and closes both the photo and the album. The scene in use is the
        // one whose Use cannot be tapped.
        game.Tap("Exhibit").Wait(0.5f);
        Assert.Equal((2, false, false), (game.GetInt(SceneKey), game.IsOpen(Photo), game.IsOpen(Album)));
        Assert.Equal((true, false), (game.Find("Scene0/Use")!.Tappable, game.Find("Scene2/Use")!.Tappable));
    }

    [Fact]
    public void A_picture_that_no_table_has_today_stays_owned_and_the_photos_page_through_the_others()
    {
        using var game = Play.Returning(level: 14).Set("UN_LOCK_BG_LIST", "[0,999]").WinAtOnce().CollectWin();
        // The win adds 1, 2 and 4 behind the existing ids, and 999 keeps its place although no
        // table row has it.
        Assert.Equal([0, 999, 1, 2, 4], game.IntList("UN_LOCK_BG_LIST"));

        game.Restart().OpenScenes().OpenAlbum().OpenPhoto(4);
        // Paging skips 999 and counts 0, 1, 2 and 4, so picture 4 is the last of four and three
        // steps back lead to the first.
        Assert.Equal("4/4", Heading(game).Item2);
        Assert.Equal(("Night Shore", "1/4"), Heading(game.Tap(Previous).Tap(Previous).Tap(Previous)));
    }

    [Fact]
    public void The_album_opens_at_the_picture_in_use_and_follows_its_slider()
    {
        using var game = Play.Returning(level: 2).Set("UN_LOCK_BG_LIST", "[0,9]").Set(SceneKey, 9).OpenSkins().OpenAlbum();
        // The card of the picture in use starts within 60 of the top of the pages, so the album
        // has opened already scrolled.
        Assert.InRange(game.Find("Photo9/Print")!.Y - game.Find("Pages")!.Y, 0, 60);
        game.Drag(new(529, 800), new(529, 100));
        Assert.True(game.Find("Photo0/Print")!.Tappable);
    }
}
