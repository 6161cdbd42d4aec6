/*
 * Gives the game a server that is unreachable, silent or wrong in its answers, then checks that a
 * move is still played and stored while area, group and session stay untouched.
 */
using Microsoft.AspNetCore.Http;

namespace Tests;

public sealed class BadBackendTests
{
    [Theory]
    [InlineData("absent")]
    [InlineData("hanging")]
    [InlineData("failing")]
    [InlineData("<html>")]
    [InlineData("""{"code":1,"data":{"userid":1,"sessionid":"s","areacode":"DE"}}""")]
    public void A_bad_backend_neither_holds_the_game_back_nor_changes_what_is_stored(string fault)
    {
        using var backend = new Backend();
        // With no routes left, every path falls to Otherwise.
        backend.Routes.Clear();
        // The "failing" body would pass as a success, so only its status 500 can make the game
        // refuse it.
        backend.Otherwise = fault switch
        {
            "hanging" => context => Task.Delay(-1, context.RequestAborted),
            "failing" => Results.Text("""{"code":0,"data":{"sessionid":"s","areacode":"DE"}}""", statusCode: 500).ExecuteAsync,
            _ => Results.Text(fault).ExecuteAsync,
        };
        using var game = Play.Returning(level: 3, settings: new { OuterServerHost = fault == "absent" ? "http://127.0.0.1:1" : backend.Url })
            .Set("AreaCode", "BR").Set("CountryGroup", 2).WithBoard("aaa a bbb b");
        Assert.Equal("aaa a bbbb -", game.EnterBoard().TapTubes(3, 2).StoredBoard());
        Assert.Equal(("BR", 2), (game.GetText("AreaCode"), game.GetInt("CountryGroup")));
        Assert.All(backend.All, request => Assert.Equal("", request.Headers["sessionid"]));
        Assert.Empty(game.Tracked("login"));
    }
}
