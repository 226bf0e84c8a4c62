using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The main menu, and the top bar that stays over the other screens.</summary>
public sealed partial class MenuManager : Component
{
    public const string CORNER_BUTTON = "btn_menuPersonal_Home", PLAY_BUTTON = "btn_menu_Play";

    public required SceneObject menu_Obj { get; init; }

    /// <summary>The emblem in the middle of the top bar. A screen may hide it and show its own there.</summary>
    public required SceneObject icon_Obj { get; init; }

    /// <summary>Holds the curtain that covers the change to the table.</summary>
    public required SceneObject mask_Obj { get; init; }

    public required Sprite profileSprite { get; init; }
    public required Sprite button_Sprite { private get; init; }
    public required Sprite[] localization_Sprites { private get; init; }
    public required Transform[] resolution_Transforms { private get; init; }
    public required SceneObject tip_Obj { private get; init; }
    public required ClipPlayer menu_Anim { private get; init; }

    /// <summary>Plays beside <see cref="menu_Anim"/>: fades the hall and the menu in while the groups slide.</summary>
    public required ClipPlayer hall_Anim { private get; init; }

    /// <summary>Shows the menu and starts its slide-in.</summary>
    public void Initialization()
    {
        StartSlide();
        game_Manager.SetCameras(true);
        LanguageSetting();
        // The hall fades in after a table; after the boot it is in view already.
        menu_Obj.Opacity = menu_Obj.IsActive ? 1 : 0;
        menu_Obj.IsActive = icon_Obj.IsActive = true;
        hall_Anim.Play(CLIP_APPEAR);
        ShowCorner(CurrentScene.Menu);
        GetOfferCount();
        questAchievement_Manager.Reset();
        UpdateCurrency(false, false);
        UpdateText();
        UpdateIcons();
    }

    public void Idle() => menu_Anim.CrossFade(CLIP_IDLE);

    public void Stop() => menu_Anim.Stop();

    public void ButtonIn()
    {
        GetOfferCount();
        ShowCorner(CurrentScene.Menu);
        menu_Anim.Play(CLIP_BUTTON_IN);
    }

    public void ButtonOut()
    {
        ShowCorner(destinationScene);
        menu_Anim.Play(CLIP_BUTTON_OUT);
    }

    public void MaskIn() => menu_Anim.Play(CLIP_MASK_IN);

    public void MaskOut() => menu_Anim.Play(CLIP_MASK_OUT);

    /// <summary>Whether that clip plays; for an empty name, whether any does.</summary>
    public bool IsPlaying(string clipName) => clipName.Length == 0 ? menu_Anim.IsPlaying : menu_Anim.IsPlayingClip(clipName);

    /// <summary>The corner button opens the settings from the menu, and leads home from any other screen.</summary>
    public void ShowCorner(CurrentScene screen, bool isPressed = false) =>
        button_Sprite.Show((screen == CurrentScene.Menu ? "btn_setting" : "btn_home") + (isPressed ? "_press" : ""));

    public void GetOfferCount() => tip_Obj.IsActive = Kestrum.GetOfferCount() > 0;

    public void LanguageSetting()
    {
        foreach (var sprite in localization_Sprites)
            sprite.Show(sprite.Owner.Name + language_Type);
        KestrumInit.TellServiceLanguage();
    }

    /// <summary>Puts everything under <paramref name="root"/>, but not itself, on a layer.</summary>
    public static void ChangeLayer(Transform root, int layer)
    {
        foreach (var descendant in root.Owner.Tree().Skip(1))
            descendant.Layer = layer;
    }

    protected override void OnStart() => ResolutionCheck(resolution_Transforms);
}
