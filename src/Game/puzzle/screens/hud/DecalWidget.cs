namespace PourTide;

/// <summary>The picture of a decal level: a sketch with one piece for each colour, painted in when a tube of that colour is finished.</summary>
public sealed class DecalWidget : Component, IGameMember
{
    const float RevealSeconds = 1.5f;

    /// <summary>Its children are the pieces, each named by the letter of its colour.</summary>
    [Bind] Node decalNode = null!;

    readonly Dictionary<char, DissolveEffect> mPieces = [];

    public void InitDecalWidget()
    {
        this.RegisterEvent<TintageDecalEvent>(TintageDecal);
        foreach (var piece in decalNode.Children) RefreshDecal(piece, piece.Name[0]);
    }

    public bool IsHaveDecal(char color) => mPieces.ContainsKey(color);

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        this.UnRegisterEvent<TintageDecalEvent>(TintageDecal);
    }

    void RefreshDecal(Node piece, char letter)
    {
        var dissolve = mPieces[letter] = (DissolveEffect)ResourcesLoad.Require<Effect>("shader/DissolveMat.mat", "shader.ab").Copy();
        dissolve.Shown = this.GetModel<PourTideModel>().GetIsDecalFinished(letter) ? 1 : 0;
        dissolve.RimColor = this.GetUtility<PourTideUtility>().CharToColor(letter);
        piece.Find("Paint")!.Require<Image>().Effect = dissolve;
    }

    void TintageDecal(TintageDecalEvent e)
    {
        // A tube that is undone and finished again finds its piece painted already.
        if (mPieces.TryGetValue(e.color, out var dissolve))
            Tweens.To(() => dissolve.Shown, shown => dissolve.Shown = shown, 1, RevealSeconds).SetId(this);
    }
}
