/*
 * Applies the tween's channel curves to its own transform and to the remote ones, each through a
 * RemoteTransform. InitializeTransformValues has to run first, as it reads the origins; Step then
 * advances the enabled channels and writes the result, and ResetTransformValues puts the origins
 * back. The transforms share one ChannelParameters, so the state of each sits in its own Values.
 * One channel number, 0 to 9, indexes the mask bits, the curves and Values alike.
 */
namespace Ostrevan;

public sealed partial class CurveTween
{
    /// <summary>A parameter for each channel. In content: a map by channel name, or a list in channel order.</summary>
    [Serializable]
    public sealed class ChannelParameters : IReadFromContent
    {
        public Parameter[] Channels = [];

        void IReadFromContent.Read(DataNode node, ContentReader reader)
        {
            if (node is not DataMap map)
            {
                // A list keeps its own length, so it may hold fewer than ten;
                // InitializeTransformValues passes null for the missing ones.
                Channels = reader.Read<Parameter[]>(node) ?? [];
                return;
            }

            Channels = ArrayExt.ArrayWithNewInstances<Parameter>(ParametersCount);
            foreach (var entry in map)
            {
                // A key can name several channels, which then share one Parameter instance; where
                // entries overlap, the later one wins.
                var mask = reader.Read<ParameterMask>(entry.Key);
                var parameter = reader.Read<Parameter>(entry.Value) ?? new Parameter();
                for (int channel = 0; channel < ParametersCount; channel++)
                {
                    if (Includes(mask, channel))
                        Channels[channel] = parameter;
                }
            }
        }
    }

    /// <summary>A driven transform. Its position, rotation or scale is written whole or not at all.</summary>
    [Serializable]
    public sealed class RemoteTransform
    {
        private const int Position = 0;
        private const int Rotation = 3;
        private const int Scale = 6;
        private const int UniformScale = 9;

        public Transform? Transform;

        /// <summary>The channels that move.</summary>
        public ParameterMask Mask;

        private bool _wasSetAtStart;

        public ParameterValue[] Values { get; } = new ParameterValue[ParametersCount];

        [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Transform))]
        public bool IsValid => _wasSetAtStart && Transform.Exists();

        internal void InitializeTransformValues(
            ChannelParameters parameters, float startTime, float amplitudeMultiplier)
        {
            // Remembered so that a transform assigned during play, whose origins were not read, is
            // not written.
            _wasSetAtStart = Transform.Exists();
            if (!IsValid)
                return;

            Span<float> origins = stackalloc float[ParametersCount];
            Transform.LocalPosition.CopyTo(origins[Position..]);
            Transform.LocalEulerAngles.CopyTo(origins[Rotation..]);
            Transform.LocalScale.CopyTo(origins[Scale..]);
            for (int channel = 0; channel < ParametersCount; channel++)
            {
                // Channels outside the mask still get their origin, because Write sends whole
                // vectors: with only PositionX in the mask, Y and Z are written too, from Values.
                var parameter = Includes(Mask, channel) ? parameters.Channels.ElementAtOrDefault(channel) : null;
                Values[channel].Initialize(parameter, startTime, origins[channel], amplitudeMultiplier);
            }
        }

        internal void Step(ChannelParameters parameters, float deltaTime, float amplitudeMultiplier)
        {
            for (int channel = 0; channel < ParametersCount; channel++)
            {
                if (Values[channel].IsEnabled)
                    Values[channel].UpdateParameter(parameters.Channels[channel], deltaTime, amplitudeMultiplier);
            }

            Write(Mask);
        }

        internal void ResetTransformValues()
        {
            for (int channel = 0; channel < ParametersCount; channel++)
                Values[channel].ResetToOrigin();
            Write(ParameterMask.Everything);
        }

        private void Write(ParameterMask mask)
        {
            if (!IsValid)
                return;

            if ((mask & ParameterMask.PositionXYZ) != 0)
                Transform.LocalPosition = VectorAt(Position);
            if ((mask & ParameterMask.RotationXYZ) != 0)
                Transform.LocalEulerAngles = VectorAt(Rotation);
            // Uniform scale is added, not multiplied: a scale of (1, 2, 1) with 0.5 here becomes
            // (1.5, 2.5, 1.5).
            if ((mask & ParameterMask.ScaleAll) != 0)
                Transform.LocalScale = VectorAt(Scale) + new Vector3(Values[UniformScale].Value);
        }

        private Vector3 VectorAt(int first) =>
            new(Values[first].Value, Values[first + 1].Value, Values[first + 2].Value);
    }

    /// <summary>
    /// For ScaleX and channel 6, 64 &gt;&gt; 6 &amp; 1 is 1. Everything is -1, which stays -1 when
    /// shifted, so it includes each channel.
    /// </summary>
    private static bool Includes(ParameterMask mask, int channel) => ((int)mask >> channel & 1) != 0;
}
