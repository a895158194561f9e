/*
 * Turns each block of ADPCM bytes into float samples. A block begins with a full sample and a step
 * index, and each following half byte moves the last value up or down by a share of the current
 * step. Both values start anew with each block, so an error cannot spread to the next one.
 */
namespace Velmora.Tests.Speech;

/// <summary>Decodes mono IMA ADPCM WAV data, to check the prompt clips independently of the game's reader.</summary>
public static class ImaAdpcm
{
    /// <summary>
    /// Indexed by the half byte: small changes lower the step index by 1, larger ones raise it by 2
    /// to 8. Bit 3 is only the sign, so the second half repeats the first.
    /// </summary>
    private static readonly int[] IndexTable = [-1, -1, -1, -1, 2, 4, 6, 8, -1, -1, -1, -1, 2, 4, 6, 8];

    private static readonly int[] StepTable =
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97,
        107, 118, 130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796,
        876, 963, 1060, 1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871,
        5358, 5894, 6484, 7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623,
        27086, 29794, 32767,
    ];

    /// <summary>The samples, from -1 to 1, of the blocks of <paramref name="data"/>, each <paramref name="blockAlign"/> bytes.</summary>
    public static List<float> Decode(ReadOnlySpan<byte> data, int blockAlign)
    {
        var samples = new List<float>();
        // Stops when fewer than the 4 header bytes are left; a last block cut short is decoded as
        // far as it goes.
        for (var at = 0; at + 4 <= data.Length; at += blockAlign)
        {
            var block = data.Slice(at, Math.Min(blockAlign, data.Length - at));
            // Low byte first; the cast to short restores the sign, so FF FF reads as -1.
            int predictor = (short)(block[0] | (block[1] << 8));
            var index = Math.Clamp((int)block[2], 0, 88);
            samples.Add(predictor / 32768f);
            foreach (var b in block[4..])
            {
                // The low half byte holds the earlier sample.
                foreach (var nibble in new[] { b & 0xf, b >> 4 })
                {
                    var step = StepTable[index];
                    // With step 7 and half byte 7 the change is 0 + 7 + 3 + 1 = 11; half byte 15
                    // gives -11.
                    var diff = step >> 3;
                    if ((nibble & 4) != 0)
                        diff += step;
                    if ((nibble & 2) != 0)
                        diff += step >> 1;
                    if ((nibble & 1) != 0)
                        diff += step >> 2;
                    predictor = Math.Clamp(predictor + ((nibble & 8) != 0 ? -diff : diff), -32768, 32767);
                    // Moved only after the step was used, so it affects the next sample.
                    index = Math.Clamp(index + IndexTable[nibble], 0, 88);
                    samples.Add(predictor / 32768f);
                }
            }
        }
        return samples;
    }
}
