/*
 * Converts a tree of records to a flat list and back, with nesting kept as list positions. Flatten
 * has to run before storing, because it writes the child positions that Rebuild follows from
 * position 0 after loading. A broken list is logged and leaves the schedule without a root.
 */
namespace Dunmarrow.Actions;

public sealed partial class ActionScheduler
{
    /// <summary>A named tree of records, and the flat form in which it is stored.</summary>
    public sealed class Schedule
    {
        public bool isAutoRun { get; set; }
        public string name { get; set; } = "";

        /// <summary>The root of the tree.</summary>
        public Action? action { get; set; }

        /// <summary>The tree in pre-order.</summary>
        public List<Action>? allActions { get; set; }

        internal void Flatten()
        {
            allActions = [];
            if (action != null)
                Append(action, allActions);
        }

        internal void Rebuild()
        {
            action = null;
            try
            {
                if (allActions is [_, ..])
                    action = Link(allActions, 0, parent: null, linked: []);
            }
            catch (InvalidDataException error)
            {
                Log.Error($"Cannot rebuild the schedule \"{name}\": {error.Message}");
            }
        }

        private static int Append(Action record, List<Action> flat)
        {
            // Taken before the children are appended, so a parent precedes them: if the first of a
            // root's two children has one child itself, the root stores 1 and 3.
            int position = flat.Count;
            flat.Add(record);
            record.childrenIndexList = record.children?.ConvertAll(child => Append(child, flat));
            return position;
        }

        private static Action Link(List<Action> flat, int position, Action? parent, HashSet<int> linked)
        {
            // The set is shared by the whole walk, so a cycle ends in an error instead of endless
            // recursion.
            if (flat.ElementAtOrDefault(position) is not { } record || !linked.Add(position))
                throw new InvalidDataException($"record {position} is missing, or is used twice.");
            record.parent = parent;
            if (record.childrenIndexList != null)
                record.children = record.childrenIndexList.ConvertAll(child => Link(flat, child, record, linked));
            return record;
        }
    }
}
