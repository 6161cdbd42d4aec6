namespace PourTide;

/// <summary>
/// A part of the play layer. It listens and blocks input only while it is enabled, so a layer that was replaced or left
/// behind for the hall is deaf at once and leaves no mask up.
/// </summary>
public abstract class PlayBehaviour : Component, IGameMember
{
    readonly List<IUnRegister> mListening = [];
    readonly List<string> mBlocking = [];

    protected PourTideModel Model => field ??= this.GetModel<PourTideModel>();
    protected PourTideUtility Utility => field ??= this.GetUtility<PourTideUtility>();

    protected static PourTideMenu? Hud => UIKit.GetPanel<PourTideMenu>(PrefabRes.POUR_TIDE_MENU);

    protected static void PlaySound(string name) => AudioKit.PlaySound(name, "common.ab");

    protected static Template LoadTemplate(string path) => ResourcesLoad.Require<Template>(path, "pourtide.ab");

    protected void Listen<T>(Action<T> handler) => mListening.Add(this.RegisterEvent(handler));

    protected void BlockInput(string situation)
    {
        mBlocking.Add(situation);
        CommonClickMaskController.Instance.ShowCommonClickMask(situation);
    }

    protected void UnblockInput(string situation)
    {
        if (mBlocking.Remove(situation)) CommonClickMaskController.Instance.HideCommonClickMask(situation);
    }

    protected override void OnDisable()
    {
        mListening.ForEach(handle => handle.UnRegister());
        mListening.Clear();
        while (!Runtime.IsQuitting && mBlocking is [var situation, ..]) UnblockInput(situation);
    }
}
