using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>Connects the elements of a screen to the behaviours that drive them.</summary>
public static class Binding
{
    extension(RectObject element)
    {
        /// <summary>Stores the element, or the first behaviour of the field's type on or below it, in a field.</summary>
        /// <param name="part">The name of a descendant to take instead, such as "Content", "Fill" or "Selected".</param>
        public RectObject Into<T>(out T field, string? part = null)
            where T : class?
        {
            field = element.Part<T>(part);
            return element;
        }

        /// <summary>Appends what <c>Into</c> would store to a list.</summary>
        public RectObject AddTo<T>(ICollection<T> list, string? part = null)
            where T : class
        {
            list.Add(element.Part<T>(part));
            return element;
        }

        /// <summary>Adjusts the first behaviour of a type on or below the element.</summary>
        public RectObject Set<T>(Action<T> adjust, string? part = null)
            where T : class
        {
            adjust(element.Part<T>(part));
            return element;
        }

        /// <summary>Gives the element itself a behaviour, unless it has one of that type, and sets it up.</summary>
        public RectObject Having<T>(Action<T>? setUp = null)
            where T : Behaviour
        {
            var behaviour = element.GetOrAdd<T>();
            setUp?.Invoke(behaviour);
            return element;
        }

        /// <summary>Runs a statement in the middle of a chain, to set fields that hold no element.</summary>
        public RectObject Then(Action setUp)
        {
            setUp();
            return element;
        }

        /// <summary>What <c>Into</c> would store.</summary>
        public T Part<T>(string? name = null)
            where T : class?
        {
            var start = name is null
                ? element
                : element.Subtree().FirstOrDefault(item => item.Name == name)
                    ?? throw new InvalidOperationException($"'{element.Name}' has no part named '{name}'.");
            return start as T
                ?? start
                    .Subtree()
                    .SelectMany(item => item.Behaviours)
                    .OfType<T>()
                    .FirstOrDefault(found => found is not TouchArea)
                ?? throw new InvalidOperationException($"'{start.Name}' holds no {typeof(T).Name}.");
        }

        public RectObject Named(string name)
        {
            element.Name = name;
            return element;
        }

        /// <summary>Starts inactive; a layout leaves no gap for it.</summary>
        public RectObject Hidden()
        {
            element.SetActive(false);
            return element;
        }
    }
}
