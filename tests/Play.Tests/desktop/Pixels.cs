namespace Tests;

/// <summary>What the window tests look for on the screen.</summary>
static class Pixels
{
    const float NearColours = 40;

    /// <summary>A point of a button beside its label.</summary>
    public static Vector2 Corner(Seen button) => new(button.X + button.Width * 0.12f, button.Middle.Y);

    public static bool IsGreen(Vector3 colour) => colour.Y > 150 && colour.Y > colour.X + 50 && colour.Y > colour.Z + 50;

    public static bool IsNear(Vector3 colour, Vector3 expected) => Vector3.Distance(colour, expected) < NearColours;

    /// <summary>The colour that Drive draws at the point.</summary>
    public static Vector3 ColourAt(this Play game, Vector2 point)
    {
        var rgb = Convert.FromHexString(game.ColorAt((int)point.X, (int)point.Y));
        return new Vector3(rgb[0], rgb[1], rgb[2]);
    }
}
