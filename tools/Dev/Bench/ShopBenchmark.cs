/*
 * Pages through the shop's avatar frames with simulated drags, forwards in even rounds and
 * backwards in odd ones. Turn appends each frame's time to a shared list, 4 × 11 × 36 = 1,584 in
 * all, and the 99th percentile is reported.
 */
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>Update and draw list while the 60 avatar frames are dragged through, page by page, there and back.</summary>
internal sealed class ShopBenchmark : IBenchmark
{
    private const int ROUNDS = 4, TURNS = 11, DRAG_FRAMES = 12, REST_FRAMES = 24;
    private const float DRAG_PIXELS = 480;

    public IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.AtMenu();
        game.OpenShop(Page.AvatarFrame);
        List<double> times = [];
        for (int round = 0; round < ROUNDS; round++)
        {
            bool isOnwards = round % 2 == 0;
            for (int turn = 0; turn < TURNS; turn++)
                Turn(isOnwards ? -DRAG_PIXELS : DRAG_PIXELS);
            // Eleven turns from page 0 must end on page 11, and the next round must come back to
            // 0; otherwise the times would not be those of turning pages.
            if (GameManager.purchase_Manager.Frames.currentPage != (isOnwards ? TURNS : 0))
                throw new InvalidOperationException("The drags did not turn the pages.");
        }
        yield return new Figure("shop.frames.paging.p99", Bench.Percentile(times, 99), "ms");

        void Turn(float pixels)
        {
            var finger = new Vector2(Screen.Width, Screen.Height) / 2;
            Input.Feed.Press(finger);
            for (int frame = 0; frame < DRAG_FRAMES + REST_FRAMES; frame++)
            {
                times.Add(Bench.Milliseconds(() => game.Stage.Runtime.Step(Stage.FRAME)));
                // Twelve moves of 40 pixels make up the drag. The finger then holds still for one
                // step before its release, and the remaining 23 steps run untouched before the
                // next press.
                if (frame < DRAG_FRAMES)
                    Input.Feed.Move(finger += new Vector2(pixels / DRAG_FRAMES, 0));
                else if (frame == DRAG_FRAMES)
                    Input.Feed.Release(finger);
            }
        }
    }
}
