namespace Ostrevan;

public sealed partial class CurveTween
{
    /// <summary>How one value moves.</summary>
    [Serializable]
    public sealed class Parameter
    {
        /// <summary>What is added to the value. With fewer than two keys the value stays.</summary>
        public Curve Curve = new();

        /// <summary>A looping curve that does not end at 0 adds up from pass to pass.</summary>
        public bool Loop = true;

        /// <summary>Multiplies the curve.</summary>
        public float Amplitude = 1f;

        /// <summary>Seconds for one pass from the first key to the last.</summary>
        public float Time = 1f;

        public void CloneFromOther(Parameter other)
        {
            Curve = new Curve([.. other.Curve.Keys]) { PreWrap = other.Curve.PreWrap, PostWrap = other.Curve.PostWrap };
            (Loop, Amplitude, Time) = (other.Loop, other.Amplitude, other.Time);
        }

        public override string ToString() =>
            $"{GetType().FullName}: Curve=[{Curve.ToDebugString()}]; Loop={Loop}; Amplitude={Amplitude}; Time={Time}";
    }

    /// <summary>Where one value is on its curve.</summary>
    public struct ParameterValue
    {
        /// <summary>Whether there is a curve to follow.</summary>
        public bool IsEnabled;

        public float FirstKeyTime;
        public float LastKeyTime;
        public float DeltaKeyTime;

        /// <summary>Curve time per second.</summary>
        public float TimeScale;

        /// <summary>Seconds into the current pass.</summary>
        public float CurrTime;

        public float FirstKeyValue;
        public float LastKeyValue;
        public bool IsLastKeyValueNonZero;
        public bool IsLoopEndReached;

        /// <summary>The value when the tween started.</summary>
        public float OriginValue;

        /// <summary>The origin plus what the finished passes have added.</summary>
        public float BaseValue;

        public float Value;

        public void Initialize(Parameter? parameter, float startTime, float value, float amplitudeMultiplier)
        {
            this = new ParameterValue { OriginValue = value, BaseValue = value, Value = value };
            if (parameter?.Curve.Keys is not [var first, .., var last])
                return;

            IsEnabled = true;
            (FirstKeyTime, FirstKeyValue) = (first.Time, first.Value);
            (LastKeyTime, LastKeyValue) = (last.Time, last.Value);
            DeltaKeyTime = LastKeyTime - FirstKeyTime;
            IsLastKeyValueNonZero = !Scalar.Approximately(0f, LastKeyValue);
            TimeScale = DeltaKeyTime / parameter.Time;

            CurrTime = startTime;
            if (startTime > parameter.Time)
                EndPasses(parameter, MathF.Floor(startTime / parameter.Time), amplitudeMultiplier);
        }

        public void ResetToOrigin()
        {
            IsLoopEndReached = false;
            BaseValue = Value = OriginValue;
        }

        public override readonly string ToString() =>
            $"{GetType().FullName}: IsEnabled={IsEnabled}; FirstKeyTime={FirstKeyTime}; LastKeyTime={LastKeyTime}"
            + $"; DeltaKeyTime={DeltaKeyTime}; TimeScale={TimeScale}; CurrTime={CurrTime}"
            + $"; FirstKeyValue={FirstKeyValue}; LastKeyValue={LastKeyValue}"
            + $"; IsLastKeyValueNonZero={IsLastKeyValueNonZero}; OriginValue={OriginValue}; BaseValue={BaseValue}"
            + $"; Value={Value}; IsLoopEndReached={IsLoopEndReached}";

        internal void UpdateParameter(Parameter parameter, float deltaTime, float amplitudeMultiplier)
        {
            if (IsLoopEndReached)
                return;

            CurrTime += deltaTime;
            if (CurrTime > parameter.Time)
                EndPasses(parameter, 1f, amplitudeMultiplier);
            if (IsLoopEndReached)
                return;

            float height = parameter.Curve.Evaluate(FirstKeyTime + CurrTime * TimeScale);
            Value = BaseValue + parameter.Amplitude * amplitudeMultiplier * height;
        }

        private void EndPasses(Parameter parameter, float passes, float amplitudeMultiplier)
        {
            float gainPerPass = parameter.Amplitude * amplitudeMultiplier * LastKeyValue;
            if (!parameter.Loop)
            {
                IsLoopEndReached = true;
                CurrTime = 0f;
                Value = BaseValue + gainPerPass;
                return;
            }

            CurrTime -= passes * parameter.Time;
            if (IsLastKeyValueNonZero)
                BaseValue += passes * gainPerPass;
        }
    }
}
