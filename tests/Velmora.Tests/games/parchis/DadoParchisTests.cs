/*
 * Measures how evenly the Parchís die falls by throwing it hundreds of times in a headless engine.
 * Lanzar builds a scene with the dice rig and a SerieDeTiradas, then runs frames until that
 * component reports it has finished. The component plays the thrower's part: its routine hangs,
 * releases and reads the die, and DieThrow hands back the values it counts. The tests judge the
 * counts with a chi-square sum.
 */
using System.Globalization;
using Velmora.Games.Dice;
using Velmora.Games.Parchis;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Games.Parchis;

/// <summary>
/// The Parchís die thrown again and again as the game throws it: hanging and spinning for a varied
/// time at its height, let go under the game's gravity, read after the camera's flight. Set
/// VELMORA_PARCHIS_THROWS to measure with more throws (6000 for a fairness table).
/// </summary>
public class DadoParchisTests(ITestOutputHelper salida)
{
    /// <summary>
    /// A missing or unreadable setting gives 300 throws.
    /// </summary>
    private static int Tiradas => int.TryParse(Environment.GetEnvironmentVariable("VELMORA_PARCHIS_THROWS"), out var n) ? n : 300;

    /// <summary>
    /// With six faces the sum has five degrees of freedom, and a fair die goes over 20 only about
    /// once in 800 series. The share of each face must also stay near 1/6, between 0.12 and 0.22.
    /// </summary>
    [Theory]
    [InlineData(0f, "a child's throw, after a varied wait")]
    [InlineData(1f, "the computer's throw, always a second after the die is ready")]
    public void Every_face_comes_up_about_as_often_with_the_turn_given_at_release(float espera, string tirada)
    {
        var serie = Lanzar(ReleaseTumble.Standard, Tiradas, 11, espera);

        salida.WriteLine(Tabla(tirada, serie));
        Assert.True(ChiCuadrado(serie.Caras) < 20, Tabla("unfair", serie));
        Assert.All(serie.Caras[1..], n => Assert.InRange(n / (double)serie.Leidas, 0.12, 0.22));
        Assert.Equal(0, serie.Caras[0]);
    }

    /// <summary>
    /// Shows that the check can detect bias: without the turn at release the sum must exceed 15,
    /// which a fair die does in about 1% of series.
    /// </summary>
    [Fact]
    public void A_plain_drop_from_the_spin_favours_some_faces_which_is_why_the_die_is_turned_at_release()
    {
        var serie = Lanzar(ReleaseTumble.None, Tiradas, 11, 1f);

        salida.WriteLine(Tabla("plain drop from the spin", serie));
        Assert.True(ChiCuadrado(serie.Caras) > 15, Tabla("fair after all", serie));
    }

    private static SerieDeTiradas Lanzar(ReleaseTumble giro, int tiradas, int seed, float espera = 0)
    {
        // The fixed seed makes a series repeatable. Drawing is off because only the physics and
        // the reading matter here.
        using var engine = new Engine(new HeadlessBackend(), log: new Log { Sink = null }, seed: seed) { DrawingOff = true };
        SerieDeTiradas? serie = null;
        // The scene is built by this callback during LoadNow, so serie is null until then and must
        // not be read earlier.
        engine.Scenes.Register("SerieParchis", scene =>
        {
            var rig = DiceRig.AddTo(scene, new RectF(0, 0, 420, 440));
            var dado = scene.Instantiate(rig.DieTemplate, DadoParchis.Aparcado, System.Numerics.Quaternion.Identity);
            serie = scene.CreateObject("Serie").AddComponent(new SerieDeTiradas { Dado = dado, Camara = rig.Camera, Bandeja = rig.Tray, Giro = giro, Tiradas = tiradas, Espera = espera });
        });
        engine.Scenes.LoadNow("SerieParchis");
        while (!serie!.Terminada)
            engine.RunFrame();
        return serie;
    }

    /// <summary>
    /// Adds (count − expected)² / expected over faces 1 to 6. With 300 reads, 50 are expected;
    /// counts of 60, 40 and four times 50 give 2 + 2 = 4.
    /// </summary>
    private static double ChiCuadrado(int[] caras)
    {
        var total = caras[1..].Sum();
        var esperado = total / 6.0;
        return caras[1..].Sum(n => (n - esperado) * (n - esperado) / esperado);
    }

    /// <summary>
    /// Percentages are shares of the throws read, leaving out those thrown again. The invariant
    /// culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Tabla(string titulo, SerieDeTiradas serie)
    {
        var inv = CultureInfo.InvariantCulture;
        var filas = Enumerable.Range(1, 6).Select(c => string.Create(inv, $"  face {c}: {serie.Caras[c],5}  {100.0 * serie.Caras[c] / serie.Leidas,5:F2}%"));
        return string.Create(inv, $"{titulo}: {serie.Leidas} read, {serie.Repetidas} thrown again (no face on top), chi2 {ChiCuadrado(serie.Caras):F2}\n") + string.Join("\n", filas);
    }

    /// <summary>Throws the die as the game does, one throw after another, counting the faces.</summary>
    private sealed class SerieDeTiradas : Component, IDieThrower
    {
        private DadoParchis guardado = null!;
        private DieThrow tirada = null!;

        public SceneObject Dado { get; init; } = null!;
        public DieCamera Camara { get; init; } = null!;
        public SceneObject Bandeja { get; init; } = null!;
        /// <summary>The turn given at release; none lets the die go as the plain release does.</summary>
        public ReleaseTumble Giro { get; init; } = ReleaseTumble.Standard;
        public int Tiradas { get; init; }

        /// <summary>Seconds the die hangs before it is let go; 0 for a varied wait, as a child's tap.</summary>
        public float Espera { get; init; }

        /// <summary>
        /// Seven slots let a face value be its own index; slot 0 stands for no face and is expected
        /// to stay empty.
        /// </summary>
        public int[] Caras { get; } = new int[7];
        public int Leidas => Caras.Sum();
        public int Repetidas => tirada.Reoffers;
        public bool Terminada { get; private set; }

        /// <summary>
        /// Tirar already starts the next throw, so the die must not be told that this thrower
        /// repeats by itself.
        /// </summary>
        bool IDieThrower.ThrowsAgainByItself => false;

        public void generateDice() => tirada.Hang(Camara);

        public void lanzarDado() => tirada.Release(Giro);

        void IDieThrower.HandOver(int value) => Caras[value]++;

        /// <summary>
        /// Nothing to do: DieThrow counts the reoffer and the loop in Tirar hangs the die again.
        /// </summary>
        void IDieThrower.ThrowOfferedAgain()
        {
        }

        protected override void OnStart()
        {
            // Gravity is set before the routine starts, so that the first throw already falls as
            // in the game.
            Engine.Physics.Gravity = ThrowTargets.FastGravity;
            guardado = new DadoParchis(Dado);
            tirada = new DieThrow(this, guardado);
            StartRoutine(Tirar());
        }

        private IEnumerator<Wait> Tirar()
        {
            // Throws without a readable face count towards the total too, so 300 throws may give
            // 297 reads and 3 repeats, and the loop still ends.
            while (Leidas + Repetidas < Tiradas)
            {
                generateDice();
                yield return Wait.Seconds(Espera > 0 ? Espera : Random.Range(0.3f, 2f));
                lanzarDado();
                var lectura = tirada.Read(Camara, Bandeja);
                // Reading takes several frames, so its waits are passed on one by one; the die is
                // parked only once the reading is over.
                while (lectura.MoveNext())
                    yield return lectura.Current;
                guardado.Aparcar();
                yield return Wait.Seconds(0.2f);
            }
            Terminada = true;
        }
    }
}
