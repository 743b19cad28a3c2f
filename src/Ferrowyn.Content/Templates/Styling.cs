namespace Ferrowyn.Content.Templates;

/// <summary>Adjusts a part of a template in all but its place. Each word returns the part, so they chain.</summary>
public static class Styling
{
    extension(SceneObject part)
    {
        public SceneObject Named(string name)
        {
            part.Name = name;
            return part;
        }

        /// <summary>Inactive until code shows it. A row or column closes the gap meanwhile.</summary>
        public SceneObject Hidden()
        {
            part.Active = false;
            return part;
        }

        /// <summary>The colour of a label, or the one by which a picture is multiplied.</summary>
        public SceneObject Tinted(Color color)
        {
            part.Require<Graphic>().Color = color;
            return part;
        }

        /// <summary>Whether a pointer hits it. By default only surfaces and controls are hit.</summary>
        public SceneObject Touchable(bool takesHits = true)
        {
            part.Require<Graphic>().TakesHits = takesHits;
            return part;
        }

        /// <summary>Gives its first label a text that no code sets, by its key.</summary>
        public SceneObject Saying(string key)
        {
            FirstLabel(part).Object.With(new FixedText(key));
            return part;
        }

        /// <summary>The size from which its first label shrinks to fit.</summary>
        public SceneObject FontSize(float size)
        {
            Theme.SetFontSize(FirstLabel(part), size);
            return part;
        }

        /// <summary>Lets its first label run over several lines.</summary>
        public SceneObject Wrapping()
        {
            FirstLabel(part).Wraps = true;
            return part;
        }

        /// <summary>Lets its first label obey colour, size and bold tags. Never for what a player wrote.</summary>
        public SceneObject Rich()
        {
            FirstLabel(part).RichText = true;
            return part;
        }

        /// <summary>Turns it round for ever, also while the game is paused.</summary>
        /// <param name="seconds">How long one turn takes.</param>
        public SceneObject Turning(float seconds, bool clockwise = true)
        {
            var turn = new MotionClip("turn").Looping()
                .Angle((0f, 0f), (seconds, clockwise ? -360f : 360f, Ease.Linear));
            return part.With(new Animator(turn) { UsesRealTime = true });
        }

        /// <summary>Gives a button another sound than that of its tone.</summary>
        public SceneObject Sounding(Action<SoundUI> play)
        {
            var sounds = part.GetOrAdd<SoundUI>();
            part.Require<Button>().FixedListener = () => play(sounds);
            return part;
        }
    }

    private static Label FirstLabel(SceneObject part) =>
        part.GetInSubtree<Label>(includeInactive: true) ?? throw new InvalidOperationException($"{part} has no label.");
}
