namespace Runemaze.Platform;

public partial class RuleTileBase
{
    /// <summary>The neighbour codes every rule tile knows. A game tile extends this class with codes from 3 up.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1034:Nested types should not be visible", Justification = "Tiles extend their own Neighbor codes from this one.")]
    public class Neighbor
    {
        /// <summary>Any neighbour.</summary>
        public const int DontCare = 0;

        /// <summary>The neighbour holds this very tile.</summary>
        public const int This = 1;

        /// <summary>The neighbour is empty or holds another tile.</summary>
        public const int NotThis = 2;

        protected Neighbor()
        {
        }
    }
}
