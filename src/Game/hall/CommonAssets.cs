namespace Tavix.Common;

/// <summary>Short ways to the assets of the common bundle.</summary>
static class CommonAssets
{
    public static T Make<T>(string template, Node parent) where T : Component =>
        ResourcesLoad.Require<Template>(template, "common.ab").Instantiate<T>(parent);

    /// <summary>Shows a picture at its own size.</summary>
    public static void ShowNative(this Image image, string picture, bool isGrey = false)
    {
        image.Sprite = ResourcesLoad.Require<Sprite>(picture, "common.ab");
        image.SetNativeSize();
        image.Effect = isGrey ? ResourcesLoad.Require<Effect>("shader/UIGray.mat", "shader.ab") : null;
    }
}
