namespace Ostrevan;

public sealed partial class CurveTween
{
    /// <summary>Wires that fire at one point of a loop of time.</summary>
    [Serializable]
    public sealed class TimeEvent
    {
        /// <summary>A designer's label.</summary>
        public string Name = "";

        public bool IsActive = true;

        /// <summary>The point in the loop, 0..1.</summary>
        public float NormalizedInvokeTime = 0.5f;

        /// <summary>Seconds.</summary>
        public float LoopTime = 1f;

        public bool Loop = true;
        public QuickEvent Event = new();

        public bool IsInvoked { get; private set; }
        public bool IsLoopEndReached { get; private set; }
        public float CurrTime { get; private set; }

        private float InvokeTime => NormalizedInvokeTime * LoopTime;

        public void Initialize(float startTime)
        {
            bool isLate = startTime > InvokeTime;
            IsLoopEndReached = isLate && !Loop;
            CurrTime = isLate ? Scalar.Repeat(startTime, LoopTime) : startTime;
            IsInvoked = CurrTime > InvokeTime;
        }

        public void ResetToOrigin() => IsInvoked = IsLoopEndReached = false;

        /// <summary>Whether the event is due.</summary>
        internal bool Step(float deltaTime)
        {
            if (!IsActive || IsLoopEndReached)
                return false;

            CurrTime += deltaTime;
            bool isDue = CurrTime >= InvokeTime && !IsInvoked;
            IsInvoked |= isDue;
            if (CurrTime >= LoopTime)
            {
                IsInvoked = false;
                IsLoopEndReached = !Loop;
                CurrTime -= LoopTime;
            }

            return isDue;
        }
    }

    /// <summary>One curve for several floats. Targets that are no <see cref="IFloatValue"/> are skipped.</summary>
    [Serializable]
    public sealed class ExternalParameter
    {
        /// <summary>A designer's label.</summary>
        public string Name = "External Parameter";

        /// <summary>A designer's mark; the tween does not read it.</summary>
        public bool IsActive = true;

        /// <summary>One target, which joins the front of <see cref="References"/>.</summary>
        public EngineObject? Reference;

        public Parameter Parameter = new();
        public EngineObject?[] References = [];

        public ParameterValue[] Values { get; private set; } = [];

        internal int TargetCount => Values.Length;

        public void Initialize(float startTime, float amplitudeMultiplier)
        {
            if (Values.Length != References.Length)
                Values = new ParameterValue[References.Length];

            for (int i = 0; i < Values.Length; i++)
            {
                Values[i] = default;
                if (References[i].OrNull() is IFloatValue target)
                    Values[i].Initialize(Parameter, startTime, target.Value, amplitudeMultiplier);
            }
        }

        /// <summary>
        /// Moves <see cref="Reference"/> to the front of <see cref="References"/>, into the last empty slot when there
        /// is one, the targets before that slot moving up one place; without an empty slot the list grows.
        /// </summary>
        internal void PlaceReference()
        {
            References ??= [];
            if (Reference is not null)
            {
                int empty = Array.FindLastIndex(References, slot => slot.OrNull() is null);
                if (empty < 0)
                {
                    References = [Reference, .. References];
                }
                else
                {
                    Array.Copy(References, 0, References, 1, empty);
                    References[0] = Reference;
                }

                Reference = null;
            }

            if (Values.Length != References.Length)
                Values = new ParameterValue[References.Length];
        }

        public void ResetToOrigin()
        {
            for (int i = Values.Length - 1; i >= 0; i--)
            {
                Values[i].ResetToOrigin();
                Write(i);
            }
        }

        internal void Step(int index, float deltaTime, float amplitudeMultiplier)
        {
            if (Values[index].IsEnabled)
                Values[index].UpdateParameter(Parameter, deltaTime, amplitudeMultiplier);
            Write(index);
        }

        private void Write(int index)
        {
            if (Values[index].IsEnabled && References[index].OrNull() is IFloatValue target)
                target.Value = Values[index].Value;
        }
    }
}
