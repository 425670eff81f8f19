namespace VazoZero.Scripts.Game;

/// <summary>The saved record of one calendar date: the level it was given and whether it has been won.</summary>
public sealed class CalendarChallengeStruct
{
    public string dateKey = "";
    public int levelId = -1;
    public bool isCompleted;

    public CalendarChallengeStruct()
    {
    }

    public CalendarChallengeStruct(string dateKey, int levelId)
    {
        this.dateKey = dateKey;
        this.levelId = levelId;
    }

    public bool IsCompleted() => isCompleted;

    /// <summary>Marks the date won and saves every record; a record is never set back to not won.</summary>
    public void UpdateChallenge(bool completed)
    {
        if (!completed)
            return;
        isCompleted = true;
        CalendarChallengeManager.Instance.Save();
    }
}
