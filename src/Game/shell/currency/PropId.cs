/*
 * Numbers the props and maps them to icons and to currencies. Icons come from a linear search of a
 * small table, while the currency mapping is written out in three expressions that have to agree.
 * A new currency therefore needs a change in IsCurrency, GetCurrencyType and GetCurrencyPropId.
 */
namespace Tavix.Common;

/// <summary>Everything that a reward or a report can name.</summary>
public enum PropId
{
    unknown = -1,
    coin = 1001,
    exp = 1002,
    star = 1003,
    taskExp = 1004,
    magicWand = 1005,
    sun = 1006,
    santaHat = 1050,
    vivarUndo = 1101,
    vivarAddEmpty = 1102,
    vivarHint = 1103,
    vivarSwap = 1104,
    cardFace = 10000,
    cardBack = 11000,
    background = 12000,
    cardAni = 13000,
    cardUnlock = 100000,
    currency = 200000,
}

/// <summary>A prop's icon. Without a bundle, the user decides where it is loaded from.</summary>
public sealed record PropDetail(PropId Id, string Res = "", string Ab = "");

public static class AppGameConfig
{
    /// <summary>
    /// The search takes the first entry with a matching id. An entry that names no bundle leaves Ab
    /// empty, and santaHat is the one that names its own.
    /// </summary>
    static readonly PropDetail[] PropResDic =
    [
        new(PropId.coin, "common/texture/Prop/1001.png"),
        new(PropId.exp, "common/texture/icon/icon_prop_exp.png"),
        new(PropId.star, "common/texture/icon/icon_prop_star.png"),
        new(PropId.taskExp, "common/texture/icon/icon_task_score.png"),
        new(PropId.magicWand, "common/texture/icon/icon_game_magic.png"),
        new(PropId.sun, "common/texture/Home/icon_hall_star.png"),
        new(PropId.currency, "common/texture/card_sign/card_sign_0.png"),
        new(PropId.santaHat, "christmas/texture/panel/christmas_icon_hat 1.png", ABRes.CHRISTMAS_AB),
    ];

    public static bool IsCurrency(PropId propId) => propId is PropId.coin or PropId.santaHat;

    /// <summary>
    /// Every prop but santaHat gives Coin, even one that is no currency, such as star. Ask
    /// IsCurrency first.
    /// </summary>
    public static CurrencyType GetCurrencyType(PropId propId) => propId == PropId.santaHat ? CurrencyType.SantaHat : CurrencyType.Coin;

    public static PropId GetCurrencyPropId(CurrencyType currencyType) => currencyType == CurrencyType.SantaHat ? PropId.santaHat : PropId.coin;

    /// <summary>For a prop without an icon, a detail whose id is unknown.</summary>
    public static PropDetail GetPropDetail(PropId id) => Array.Find(PropResDic, detail => detail.Id == id) ?? new PropDetail(PropId.unknown);
}
