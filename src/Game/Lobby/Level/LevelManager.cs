using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The choice of a stake level: the one that the bank affords, and its two neighbours.</summary>
public sealed partial class LevelManager : Component, ILobbyPanel
{
    private const string CLIP_IN = "Level_In", CLIP_OUT = "Level_Out";

    public required SceneObject level_Obj { private get; init; }
    public required ClipPlayer level_Anim { private get; init; }

    /// <summary>The previous, the current and the next level.</summary>
    public required LevelCard[] level_Cards { private get; init; }

    /// <summary>The middle card's level when the screen opens, and the chosen one's after a tap.</summary>
    public int currentLevel { get; set; }

    public void Initialization()
    {
        level_Obj.IsActive = true;
        RetrieveLevelInfo();
        level_Anim.Play(CLIP_IN);
    }

    public bool IsPlaying() => level_Anim.IsPlaying;

    public void Transition() => level_Anim.Play(CLIP_OUT);

    public void Close() => level_Obj.IsActive = false;

    public string FillPopup(string text, int type)
    {
        if (text.Contains('%'))
            text = text.Replace("%", TextString(LEVEL, $"Level_{currentLevel}", DIAMOND));
        return text.Replace("#", Text(OTHERS, "Game"));
    }

    protected override void OnStart() => SceneResolution(Transform, true);

    private void RetrieveLevelInfo()
    {
        currentLevel = CurrentLevel();
        DisplayLevel(GetLevelInfo());
    }

    /// <summary>At either end of the ladder there are only two cards, which then share the middle.</summary>
    private void DisplayLevel(LevelInfo[] levels)
    {
        float middle = (Math.Max(1, currentLevel - 1) + Math.Min(levels.Length, currentLevel + 1)) / 2f;
        foreach (var (index, card) in level_Cards.Index())
        {
            int level = currentLevel + index - 1;
            card.Show(levels.ElementAtOrDefault(level - 1), (level - middle) * CARD_PITCH);
        }
    }
}
