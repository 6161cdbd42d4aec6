using System.Collections;

namespace Christmas;

// The three offer slots, and how they close ranks after a purchase.
public sealed partial class ChristmasTreePanel
{
    const int HatsFlown = 5;
    const float HatFlySeconds = 0.4f, SlotSeconds = 0.3f;
    const float BounceScale = 1.1f, GrowSeconds = 0.2f, SettleSeconds = 0.05f, ShrunkScale = 0.01f;

    [Bind] ChristmasTreeSelection[] selections = [];
    [Bind] Node[] selectionPos1 = [], selectionPos2 = [], selectionPos3 = [];

    // The places of the slots, by how many offers there are.
    Dictionary<int, Node[]> mSelectionPos = [];

    /// <summary>From a purchase until the slots are renumbered, when a slot's index would send the hats to another.</summary>
    public bool AreOffersStale { get; private set; }

    public IEnumerator FlyHatToSelection(int selectionIndex)
    {
        AreOffersStale = true;
        var hasLanded = false;
        var flight = HatFlight.Between(coinWidget.icon.Node, selections[selectionIndex].hatIcon.Node, Node, HatsFlown);
        this.SendEvent(new PropFlyEvent { Param = flight with { FlyTime = HatFlySeconds, Callback = () => hasLanded = true } });
        yield return Wait.Until(() => hasLanded);
    }

    /// <param name="index">The slot that was bought from.</param>
    /// <param name="ids">The new offers.</param>
    public IEnumerator PlaySelectionAnimation(int index, IReadOnlyList<int> ids)
    {
        var bought = selections[index];
        selections = [.. selections.Where(slot => slot != bought), bought];
        bought.Node.TweenScale(0, SlotSeconds);
        yield return Wait.Seconds(SlotSeconds);

        // A slot that was hidden has no place to slide from.
        foreach (var slot in selections.Where(slot => !slot.Node.Active || slot == bought)) slot.Node.SetScale(0);
        FillSlots(ids);
        AreOffersStale = false;
        foreach (var (slot, place) in selections.Zip(PlacesFor(ids.Count))) slot.Node.TweenMove(place.Position, SlotSeconds);
        yield return Wait.Seconds(SlotSeconds);

        if (ids.Count == 0) yield break;
        foreach (var slot in selections.Take(ids.Count).Where(slot => slot.Node.Scale.X < ShrunkScale))
            Tweens.Sequence().Append(slot.Node.TweenScale(BounceScale, GrowSeconds)).Append(slot.Node.TweenScale(1, SettleSeconds));
        yield return Wait.Seconds(SlotSeconds);
    }

    void SetSelection(IReadOnlyList<int> ids)
    {
        FillSlots(ids);
        foreach (var (slot, place) in selections.Zip(PlacesFor(ids.Count))) slot.Node.Position = place.Position;
    }

    void FillSlots(IReadOnlyList<int> ids)
    {
        for (var i = 0; i < selections.Length; i++) selections[i].Init(i, i < ids.Count ? ids[i] : ChristmasTreeSelection.NoOffer);
    }

    void MapSelectionPositions() => mSelectionPos = new() { [1] = selectionPos1, [2] = selectionPos2, [3] = selectionPos3 };

    Node[] PlacesFor(int offers) => mSelectionPos.GetValueOrDefault(offers, []);
}
