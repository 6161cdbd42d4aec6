namespace Treatment;

// The mode's result panels. A level ends in its finish effects instead, so nothing in this game opens them.

public sealed class TreatmentLevelFailPanel : UIPanel;

public sealed class TreatmentLevelSuccessPanel : UIPanel;
