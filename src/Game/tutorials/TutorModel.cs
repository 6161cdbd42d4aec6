/*
 * Answers lookups from a list in memory, loaded once at initialisation and stored again in full
 * whenever a name is added.
 */
namespace Tutor;

/// <summary>The names of the tutorials that the player has finished.</summary>
public sealed class TutorModel : AbstractModel
{
    public const string StorageKey = "TUTOR_STEP";

    List<string> tutorNameList = [];

    public bool GetIsTutorShowed(string tutorName) => tutorNameList.Contains(tutorName);

    public void SaveTutor(string tutorName)
    {
        // A repeated name stops here, adding no duplicate and causing no write.
        if (GetIsTutorShowed(tutorName)) return;
        tutorNameList.Add(tutorName);
        this.GetUtility<StorageUtillity>().SaveJson(StorageKey, tutorNameList);
    }

    protected override void OnInit() => tutorNameList = this.GetUtility<StorageUtillity>().LoadJson<List<string>>(StorageKey, []);
}
