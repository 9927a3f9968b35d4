namespace KestUI;

public sealed partial class EventDelegate
{
    /// <summary>The source of one argument: an object, or a public property or field of it that is read at each call.</summary>
    public sealed class Parameter
    {
        private NamedMember? _member;

        public object? obj { get; set; }

        public string? field { get; set; }

        /// <summary>The type that the method declares here; void until the method has been looked up.</summary>
        public Type expectedType { get; internal set; } = typeof(void);

        public bool cached { get; private set; }

        public object? value
        {
            get
            {
                if (!cached)
                {
                    (_member, cached) = (NamedMember.Find(obj, this.field), true);
                }

                return _member == null ? obj : _member.Read(obj);
            }
        }

        public Type type => obj?.GetType() ?? typeof(void);
    }
}
