namespace Tavix.Common;

/// <summary>The unseen sheet with which <see cref="CommonClickMaskController"/> catches every touch.</summary>
public sealed class CommonClickPanel : UIPanel;
