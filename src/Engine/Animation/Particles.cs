namespace Dunmarrow.Engine;

/// <summary>Sparks that fly out of a point in their object's plane and fade. Lengths are in design pixels.</summary>
public sealed class Particles : Renderer
{
    private const float FADE_IN = 0.15f;

    // Decoration has dice of its own, so that it never changes how the cards fall for a seed.
    private readonly Random random = new(1);
    private readonly List<Spark> sparks = [];
    private float due;
    private double stepped = double.NaN;

    public required Picture? Picture { get; init; }

    /// <summary>Sparks let out at once by <see cref="Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Sparks a second from <see cref="Play"/> until <see cref="Stop"/>.</summary>
    public float Rate { get; init; }

    /// <summary>Half the width and height of the ellipse that sparks start in.</summary>
    public Vector2 Spread { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.6f, 1.2f);
    public (float Min, float Max) Speed { get; init; } = (40, 120);
    public (float Min, float Max) Size { get; init; } = (10, 22);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public Vector2 Gravity { get; init; }

    /// <summary>
    /// How many times a second the sparks move on, or 0 for every frame. Between two steps they are drawn just as
    /// before, so a window need not draw them again.
    /// </summary>
    public float StepsPerSecond { get; init; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        for (int i = 0; i < Burst; i++)
            Emit();
    }

    protected internal override bool IsBusy => StepsPerSecond == 0 && IsMoving;

    protected internal override float StepPace => StepsPerSecond;

    protected internal override bool IsStepping => StepsPerSecond > 0 && IsMoving;

    private bool IsMoving => IsPlaying || sparks.Count > 0;

    /// <summary>Lets no more out; those in the air fly on.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnDisable() => sparks.Clear();

    protected internal override void OnUpdate()
    {
        due += IsPlaying ? Rate * Clock.Delta : 0;
        // Sparks are born and die only at a step, so that between steps the same sparks are drawn.
        if (Now == stepped)
            return;
        stepped = Now;
        for (; due >= 1; due--)
            Emit();
        sparks.RemoveAll(spark => stepped - spark.Birth >= spark.Life);
    }

    private double Now => SteppedTime;

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture)
            return;
        double now = Now;
        foreach (var spark in sparks)
        {
            float age = (float)(now - spark.Birth), share = age / spark.Life;
            var center = spark.Start + spark.Velocity * age + Gravity * (age * age / 2);
            var half = picture.Size / picture.Size.X * spark.Size / 2;
            uint color = painter.Shade(Color.White.WithAlpha(Math.Min(share / FADE_IN, 2 * (1 - share))));
            painter.Fill(picture.Texture, Rect.Between(center - half, center + half), picture.Region, color, color);
        }
    }

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    private void Emit() => sparks.Add(new Spark(
        Heading(Pick((0, 360))) * Spread * MathF.Sqrt(random.NextSingle()),
        Heading(Pick(Direction)) * Pick(Speed),
        Pick(Size),
        Now,
        Pick(Life)));

    private readonly record struct Spark(Vector2 Start, Vector2 Velocity, float Size, double Birth, float Life);
}
