/*
 * Shows a decision on a two-sided button and flips it between its back and its front. Offer stores
 * the decision, dresses the front to match and calls setEnable, which turns the button up;
 * setEnable(false) turns it down again. The enable property changes at once, while the collider,
 * which lets clicks through, follows only when an animated flip has ended.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

public sealed partial class GamePlay
{
    /// <summary>One of the three decision buttons. It turns over like a card, and takes clicks only when face up.</summary>
    public sealed class Button
    {
        /// <summary>
        /// PITCH leaves a gap of 12 between buttons, whose centres fall at x = 238, 394 and 550.
        /// </summary>
        private const float WIDTH = 144, HEIGHT = 64, PITCH = 156, FLIP_HALF = 0.25f;

        /// <summary>
        /// Height 0 at full width: the edge-on moment at which one face is exchanged for the other.
        /// </summary>
        private static readonly Vector3 flat = new(1, 0, 1);

        private readonly Sprite mainBoard;
        private readonly SceneObject backBoard;
        private readonly Label text;
        private readonly Collider collider;

        private Button(SceneObject controls, int index)
        {
            var button = controls.AddChild($"btn_Decision{index + 1}", 238 + index * PITCH, -311);
            item = button.MakePressable(WIDTH, HEIGHT).AsItem();
            collider = button.Require<Collider>();
            backBoard = button.AddSprite("Back", "decision_back").Owner;
            mainBoard = button.AddPlate("Front", Widgets.PictureOf(ButtonKind.Plain), 0, 0, WIDTH, HEIGHT);
            text = mainBoard.Owner.AddLabel("Caption", "", Theme.Strong, 0, 1);
        }

        public Clickable item { get; }

        /// <summary>
        /// Keeps its last value when the button is turned down, so it counts as an offer only
        /// together with enable.
        /// </summary>
        public Player.DecisionType decision { get; private set; }

        /// <summary>Changes at once, before the flip has ended.</summary>
        public bool enable { get; private set; }

        internal static Button[] AddAll(SceneObject controls) => [new(controls, 0), new(controls, 1), new(controls, 2)];

        /// <summary>Turns the button up as a decision, in that decision's colour.</summary>
        public void Offer(Player.DecisionType offered)
        {
            decision = offered;
            var kind = offered switch
            {
                Player.DecisionType.Fold => ButtonKind.Stop,
                Player.DecisionType.Check or Player.DecisionType.Call => ButtonKind.Go,
                _ => ButtonKind.Brass,
            };
            mainBoard.Show(Widgets.PictureOf(kind));
            text.Style = Widgets.CaptionStyle(kind, WIDTH, HEIGHT);
            Relabel();
            setEnable(true, withAnimate: true);
        }

        /// <summary>
        /// Works from the stored decision, so the caption can be renewed without another flip.
        /// </summary>
        public void Relabel() => text.Text = GameSystem.GetDecisionName(decision);

        public void setEnable(bool enable, bool withAnimate)
        {
            this.enable = enable;
            var (from, to) = enable ? (backBoard, mainBoard.Owner) : (mainBoard.Owner, backBoard);
            if (!withAnimate)
            {
                onColliderEnable(enable);
                (from.IsActive, to.IsActive) = (false, true);
                return;
            }
            // The property was overwritten above, so the collider is what still tells the old
            // state. A button already resting on the wanted side does not flip, as when
            // EndHumanTurn turns down one that was not offered.
            if (collider.IsEnabled == enable)
                return;

            // No clicks during the turn, which takes two halves of 0.25 seconds; the last step
            // sets the collider to its final state.
            onColliderEnable(false);
            // The new face is flattened before it is shown, or it would appear at full height
            // before growing.
            item.Owner.Run(
                EaseIn.Create(ScaleTo.Create(from, FLIP_HALF, flat), SHARP),
                Hide(from),
                SetScale.Create(to, flat),
                Show(to),
                EaseBackOut.Create(ScaleTo.Create(to, FLIP_HALF, 1)),
                Call(() => onColliderEnable(enable)));
        }

        private void onColliderEnable(bool isEnabled) => collider.IsEnabled = isEnabled;
    }
}
