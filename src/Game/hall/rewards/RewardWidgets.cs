/*
 * Turns a reward's id and amount into a picture and a signed text for popups. Both widgets get
 * their pictures from RewardIcons, which builds the file name from the enum's number, so
 * renumbering a value changes the picture it loads.
 */
namespace Tavix.Widget;

/// <summary>The pictures of rewards.</summary>
public static class RewardIcons
{
    public static Sprite Of(CurrencyType currency) => Load($"{(int)currency}");

    public static Sprite Of(PropId prop) => AppGameConfig.IsCurrency(prop) ? Of(AppGameConfig.GetCurrencyType(prop)) : Load($"buy_{(int)prop}");

    static Sprite Load(string name) => ResourcesLoad.Require<Sprite>($"common/texture/Prop/{name}.png", ABRes.COMMON_AB);
}

/// <summary>An amount of a currency among a popup's rewards.</summary>
public sealed class CurrencyWidget : Component
{
    const float WidestPicture = 168;

    [Bind] Image currencyIma = null!;
    [Bind] Text currencyCnt = null!;

    public void Init(CurrencyType id, int cnt)
    {
        currencyIma.Sprite = RewardIcons.Of(id);
        currencyIma.SetNativeSize();
        // Pictures only ever shrink: one 336 wide is scaled to 0.5, one 100 wide stays at 1. The
        // native size must be set first, since it is the width measured here.
        currencyIma.Node.SetScale(Math.Min(1, WidestPicture / currencyIma.Node.Size.X));
        currencyCnt.Value = $"+{cnt}";
    }
}

/// <summary>An amount of a prop among a popup's rewards.</summary>
public sealed class PropWidget : Component
{
    [Bind] Image propIma = null!;
    [Bind] Text propCnt = null!;

    public void Init(PropId id, int cnt) => (propIma.Sprite, propCnt.Value) = (RewardIcons.Of(id), $"+{cnt}");
}
