using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// Orders values by their place in <see cref="Order"/>, last listed first; nulls come before all,
    /// unlisted values after all.
    /// </summary>
    public class ExplicitOrderComparer<T> : IComparer<T>
    {
        public IList<T> Order;

        public ExplicitOrderComparer(IList<T> order) { Order = order; }

        public int Compare(T? a, T? b)
        {
            bool aNull = a is null, bNull = b is null;
            if (aNull && bNull) return 0;
            if (aNull) return -1;
            if (bNull) return 1;

            int posA = -1, posB = -1;
            var eq = EqualityComparer<T>.Default;
            for (int i = 0; i < Order.Count && (posA < 0 || posB < 0); i++)
            {
                if (posA < 0 && eq.Equals(Order[i], a!)) posA = i;
                if (posB < 0 && eq.Equals(Order[i], b!)) posB = i;
            }
            return -posA.CompareTo(posB);
        }
    }

    /// <summary>Orders vectors by length; a NaN length ranks below every number.</summary>
    public class VectorMagnitudeComparer : IComparer<Vector3>
    {
        public int Compare(Vector3 x, Vector3 y) => x.sqrMagnitude.CompareTo(y.sqrMagnitude);
    }
}
