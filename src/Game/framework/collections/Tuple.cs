/*
 * Mutable value types holding two, three or four items, with two sets of property names over the
 * same fields. First and X read and write one field, Second and Y the next, and so on, so setting
 * X to 5 makes First return 5. Being structs, they are copied on assignment, and a change to a
 * copy leaves the source as it was. Inside this namespace the name Tuple with two to four type
 * arguments means these structs rather than the System classes.
 */
namespace Framework
{
    public struct Tuple<T1, T2>
    {
        private T1 _first;
        private T2 _second;

        public Tuple(T1 first, T2 second) { _first = first; _second = second; }

        /// <summary>
        /// The readonly getter lets a read through a readonly field or an in parameter run without
        /// a defensive copy of the struct.
        /// </summary>
        public T1 First { readonly get => _first; set => _first = value; }
        public T2 Second { readonly get => _second; set => _second = value; }
        public T1 X { readonly get => _first; set => _first = value; }
        public T2 Y { readonly get => _second; set => _second = value; }
    }

    public struct Tuple<T1, T2, T3>
    {
        private T1 _first;
        private T2 _second;
        private T3 _third;

        public Tuple(T1 first, T2 second, T3 third) { _first = first; _second = second; _third = third; }

        public T1 First { readonly get => _first; set => _first = value; }
        public T2 Second { readonly get => _second; set => _second = value; }
        public T3 Third { readonly get => _third; set => _third = value; }
        public T1 X { readonly get => _first; set => _first = value; }
        public T2 Y { readonly get => _second; set => _second = value; }
        public T3 Z { readonly get => _third; set => _third = value; }
    }

    public struct Tuple<T1, T2, T3, T4>
    {
        private T1 _first;
        private T2 _second;
        private T3 _third;
        private T4 _fourth;

        public Tuple(T1 first, T2 second, T3 third, T4 fourth) { _first = first; _second = second; _third = third; _fourth = fourth; }

        public T1 First { readonly get => _first; set => _first = value; }
        public T2 Second { readonly get => _second; set => _second = value; }
        public T3 Third { readonly get => _third; set => _third = value; }
        public T4 Fourth { readonly get => _fourth; set => _fourth = value; }
        public T1 X { readonly get => _first; set => _first = value; }
        public T2 Y { readonly get => _second; set => _second = value; }
        public T3 Z { readonly get => _third; set => _third = value; }
        public T4 W { readonly get => _fourth; set => _fourth = value; }
    }
}
