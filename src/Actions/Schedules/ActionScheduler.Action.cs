namespace Dunmarrow.Actions;

public sealed partial class ActionScheduler
{
    /// <summary>
    /// One action as data: its class's name, and its arguments in slot arrays. A slot getter makes its array exactly as
    /// long as asked, keeping the leading elements.
    /// </summary>
    public sealed class Action
    {
        public string classType { get; set; } = "";
        public List<Action>? children { get; set; }

        /// <summary>Where the children are in the schedule's flat list.</summary>
        public List<int>? childrenIndexList { get; set; }

        public Action? parent { get; set; }

        /// <summary>Seconds; for a rate or elastic ease, its rate or period.</summary>
        public float duration { get; set; }

        public SceneObject? target { get; set; }
        public CoordinateSpace coord { get; set; }
        public Vector3[]? vectors { get; set; }
        public Color[]? colors { get; set; }
        public int[]? integers { get; set; }
        public float[]? floats { get; set; }
        public bool[]? bools { get; set; }
        public string?[]? strings { get; set; }
        public SceneObject?[]? sceneObjects { get; set; }
        public object?[]? objects { get; set; }

        public Vector3[] getVector3(int length) => vectors = Resize(vectors, length, Vector3.Zero);

        public Color[] getColor(int length) => colors = Resize(colors, length, Color.White);

        public int[] getInt(int length) => integers = Resize(integers, length, 0);

        public float[] getFloat(int length) => floats = Resize(floats, length, 0);

        public bool[] getBool(int length) => bools = Resize(bools, length, false);

        public string?[] getString(int length) => strings = Resize(strings, length, null);

        public SceneObject?[] getSceneObject(int length) => sceneObjects = Resize(sceneObjects, length, null);

        public object?[] getObject(int length) => objects = Resize(objects, length, null);

        private static T[] Resize<T>(T[]? slots, int length, T filler) =>
            slots?.Length == length ? slots : [.. (slots ?? []).Concat(Enumerable.Repeat(filler, length)).Take(length)];
    }
}
