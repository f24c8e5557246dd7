namespace Tolvex.Game.Games.Brimla;

public static partial class GameSolver
{
    /// <summary>One pour: <see cref="height"/> units of <see cref="color"/> from tube <see cref="sourceIndex"/> onto <see cref="destIndex"/>.</summary>
    public struct MoveDef
    {
        public int sourceIndex;
        public int destIndex;
        public int color;
        public int height;

        /// <summary>The rank the pour had when it was generated.</summary>
        public int priority;

        public MoveDef(int source, int dest, int color, int height)
            : this(source, dest, color, height, 0)
        {
        }

        internal MoveDef(int source, int dest, int color, int height, int priority)
        {
            sourceIndex = source;
            destIndex = dest;
            this.color = color;
            this.height = height;
            this.priority = priority;
        }

        public override readonly string ToString() =>
            sourceIndex + " -> " + destIndex + ", height: " + height + ", color: " + color + ",priority: " + priority;
    }
}
