namespace Tavix.Framework;

public enum PanelOpenAction { Normal, Scale, Fade, HallMove, FadeMove, Nothing }

/// <summary>Whether opening a name that is already open reuses that panel or makes another.</summary>
public enum PanelOpenType { Single, Multiple }

/// <summary>What one call of the kit asks for. It goes back to its pool before that call returns.</summary>
public sealed class PanelSearchKeys : IPoolable
{
    /// <summary>The path of the template, and the name of the panel made from it.</summary>
    public string GameObjName { get; private set; } = "";

    /// <summary>When set, this very panel is meant, whatever the name.</summary>
    public IPanel? Panel { get; set; }

    public string AssetBundleName { get; set; } = "";
    public UILevel Level { get; set; } = UILevel.Panel;
    public IUIData? UIData { get; set; }
    public PanelOpenType OpenType { get; set; }
    public PanelOpenAction OpenAction { get; set; } = PanelOpenAction.Scale;
    public bool OpenAudio { get; set; } = true;
    public bool CloseAudio { get; set; } = true;
    public bool IsRecycled { get; set; }

    public static PanelSearchKeys Allocate(string gameObjName)
    {
        var keys = SafeObjectPool<PanelSearchKeys>.Instance.Allocate();
        keys.GameObjName = gameObjName;
        return keys;
    }

    public void OnRecycled()
    {
        (GameObjName, AssetBundleName, UIData, Panel) = ("", "", null, null);
        (Level, OpenType) = (UILevel.Panel, PanelOpenType.Single);
    }

    public override string ToString() => $"PanelSearchKeys AssetBundleName:{AssetBundleName} GameObjName:{GameObjName} Level:{Level} UIData:{UIData}";
}

/// <summary>What a panel was created from. It goes back to its pool when the panel's close has ended.</summary>
public sealed class PanelInfo : IPoolable
{
    public string GameObjName { get; private set; } = "";
    public string AssetBundleName { get; private set; } = "";
    public UILevel Level { get; private set; } = UILevel.Panel;
    public IUIData? UIData { get; private set; }
    public bool IsRecycled { get; set; }

    public static PanelInfo Allocate(PanelSearchKeys keys)
    {
        var info = SafeObjectPool<PanelInfo>.Instance.Allocate();
        (info.GameObjName, info.AssetBundleName, info.Level, info.UIData) = (keys.GameObjName, keys.AssetBundleName, keys.Level, keys.UIData);
        return info;
    }

    public void OnRecycled() => (GameObjName, AssetBundleName, UIData) = ("", "", null);
}
