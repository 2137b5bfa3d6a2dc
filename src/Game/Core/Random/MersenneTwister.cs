/*
 * Turns one seed into a repeatable stream of 32-bit words and shapes them into integers, fractions
 * and bytes. Initialise fills the 624-word state, GenerateRandomValue hands out one scrambled word
 * at a time and calls Twist when the state is used up, and the other draws build on that word
 * directly or through Sample. Users of Instance share one stream, so a draw added or left out
 * shifts the results of later ones.
 */
namespace GameLogic;

/// <summary>The MT19937 generator that every roll of the game rules draws from.</summary>
public sealed class MersenneTwister : Random
{
    private const int STATE_VECTOR_SIZE = 624;
    private const int VALUE_M = 397;
    private const uint UPPER_MASK = 0x80000000;
    private const uint LOWER_MASK = 0x7FFFFFFF;
    private const uint DefaultSeed = 5489;
    private const double WordCount = 4294967296.0;
    private const float SmallestRange = 0.000001f;
    private const string ReversedRange = "minValue不能大于maxValue";

    private static MersenneTwister? _instance;

    private readonly uint[] _stateVector = new uint[STATE_VECTOR_SIZE];
    /// <summary>
    /// Picked by the lowest bit of the joined word in Twist: an even word adds nothing, an odd one
    /// XORs in the constant.
    /// </summary>
    private readonly uint[] _mag01 = [0, 0x9908B0DF];
    private int _nextValueIndex;

    /// <summary>Seeded from the run's own seed, which comes from the clock unless a run is being repeated.</summary>
    public MersenneTwister() : base(0) => Initialise(FreshSeed());

    /// <summary>Seed 0 asks for an arbitrary seed; a negative seed stands for the generator's default one.</summary>
    public MersenneTwister(int seed) : base(0) => Initialise(seed switch
    {
        0 => FreshSeed(),
        > 0 => (uint)seed,
        _ => DefaultSeed,
    });

    public static MersenneTwister Instance => _instance ??= CreateShared();

    public void Initialise(uint seed)
    {
        _stateVector[0] = seed;
        for (var i = 1; i < STATE_VECTOR_SIZE; i++)
        {
            var previous = _stateVector[i - 1];
            _stateVector[i] = 1812433253 * (previous ^ (previous >> 30)) + (uint)i;
        }

        // Marks the state as used up, so the first draw twists before it reads a word.
        _nextValueIndex = STATE_VECTOR_SIZE;
    }

    public uint GenerateRandomValue()
    {
        if (_nextValueIndex >= STATE_VECTOR_SIZE)
            Twist();

        var word = _stateVector[_nextValueIndex++];
        word ^= word >> 11;
        word ^= (word << 7) & 0x9D2C5680;
        word ^= (word << 15) & 0xEFC60000;
        return word ^ (word >> 18);
    }

    public override int Next() => (int)(GenerateRandomValue() & LOWER_MASK);

    public override int Next(int maxValue) => maxValue < 1 ? 0 : (int)(Sample() * maxValue);

    public override int Next(int minValue, int maxValue)
    {
        if (minValue == maxValue)
            return minValue;
        if (minValue > maxValue)
            throw new ArgumentException(ReversedRange);
        // Subtracting as doubles keeps a span wider than int from overflowing. Floor comes before
        // minValue is added because the cast alone rounds towards zero: for -3 to 3 and a sample
        // of 0.25, 1.5 becomes 1 and the result is -2, not -1.
        return (int)(Math.Floor(((double)maxValue - minValue) * Sample()) + minValue);
    }

    public override double NextDouble() => Sample();

    /// <summary>0 to 1; rounding can give exactly 1.</summary>
    public float NextFloat() => (float)Sample();

    /// <summary>Rounding can give exactly <paramref name="maxValue"/>.</summary>
    public float NextFloat(float minValue, float maxValue)
    {
        // Runs before the order check, so bounds reversed by less than the threshold return
        // minValue instead of throwing, and no word is drawn.
        if (Math.Abs(minValue - maxValue) < SmallestRange)
            return minValue;
        if (minValue > maxValue)
            throw new ArgumentException(ReversedRange);
        return (float)((maxValue - minValue) * Sample()) + minValue;
    }

    /// <summary>Writes successive words, each with its most significant byte first.</summary>
    public override void NextBytes(byte[] buffer)
    {
        uint word = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            word = i % sizeof(uint) == 0 ? GenerateRandomValue() : word << 8;
            buffer[i] = (byte)(word >> 24);
        }
    }

    /// <summary>
    /// The largest word, 4294967295, still gives less than 1 as a double, so the integer ranges
    /// exclude their maximum.
    /// </summary>
    protected override double Sample() => GenerateRandomValue() / WordCount;

    private static uint FreshSeed() => (uint)Randomness.NewSeed();

    private static MersenneTwister CreateShared()
    {
        Runtime.OnStop(() => _instance = null);
        return new MersenneTwister();
    }

    private void Twist()
    {
        // Works in place, and the order matters: from k = 227 on, k + 397 wraps round to words
        // that this pass has already replaced.
        for (var k = 0; k < STATE_VECTOR_SIZE; k++)
        {
            var joined = (_stateVector[k] & UPPER_MASK) | (_stateVector[(k + 1) % STATE_VECTOR_SIZE] & LOWER_MASK);
            _stateVector[k] = _stateVector[(k + VALUE_M) % STATE_VECTOR_SIZE] ^ (joined >> 1) ^ _mag01[joined & 1];
        }

        _nextValueIndex = 0;
    }
}
