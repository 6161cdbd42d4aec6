namespace Christmas;

/// <summary>A name for the prize side of the tree panel, which templates may put on a node. It has no behaviour: the progress button shows the prizes.</summary>
public sealed class ChristmasTreeRewardUI : Component;
