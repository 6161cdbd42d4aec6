namespace PourTide;

/// <summary>The text key of a background's name, which the album and the full-screen photo show.</summary>
public static class SceneName
{
    public static string KeyOf(int bgId) => $"scene_{bgId}";
}
