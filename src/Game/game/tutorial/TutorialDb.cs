namespace MyGame.Tutorial.Db;

/// <summary>
/// The scripted lessons, at "Databases/Tutorials". A lesson's position in <see cref="Tutorials"/> is its index,
/// the key the controller uses for it.
/// </summary>
public sealed class TutorialDb
{
    public List<TutorialData> Tutorials = [];

    public sealed class TutorialData
    {
        /// <summary>The lesson's id; also the name of the script block that draws its steps.</summary>
        public string Id = "";

        /// <summary>Ids of lessons that must all be completed before this one becomes available.</summary>
        public List<string> UnlockConditions = [];

        /// <summary><c>Steps[0]</c> starts the lesson; <c>Steps[k]</c> moves it from step k−1 to step k. An entry
        /// beginning with "Complete" is the final step: reaching it completes the lesson.</summary>
        public List<string> Steps = [];
    }
}
