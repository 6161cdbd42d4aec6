namespace Tavix.Common;

/// <summary>Short ways to the assets of the common bundle.</summary>
static class CommonAssets
{
    public static T Make<T>(string template, Node parent) where T : Component =>
        ResourcesLoad.Require<Template>(template, ABRes.COMMON_AB).Instantiate<T>(parent);

    /// <summary>Shows a picture at its own size.</summary>
    public static void ShowNative(this Image image, string picture, bool isGrey = false)
    {
        image.Sprite = ResourcesLoad.Require<Sprite>(picture, ABRes.COMMON_AB);
        image.SetNativeSize();
        image.Effect = isGrey ? ResourcesLoad.Require<Effect>("shader/UIGray.mat", ABRes.SHADER) : null;
    }
}
