namespace Tavix.Common;

/// <summary>The behaviour of the start scene, which wires the game together.</summary>
public sealed class LoadingScene : Component, IGameMember
{
    [Bind] string[] bundles = [];

    protected override void Awake()
    {
        Runtime.KeepScreenAwake = true;
        PourTide.GameApp.OpenContent(Settings.GetString("AssetBundleEncryptKey"));
        foreach (var bundle in bundles) ResourcesLoad.Instance.SetBundleResident(bundle);
    }
}
