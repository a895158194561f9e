#!/usr/bin/env bash
# Builds the committed assets of Velmora under src/Velmora.Games/assets:
#   Numeros/<language>/translate_tts_<1..6>.wav  the die values spoken in English (0), Spanish (1)
#                                                and Portuguese (2)
#   Voces/<language>/<Prompt>.wav                the spoken prompts (whose turn, the squares, the
#                                                wins, the questions), one per prompt and language,
#                                                their words read from the catalogs in locale/
#   Sonidos/*.wav                                the die, board and tic-tac-toe sounds
#   fonts/                                       the Andika font and its licence
# Every sound is 22050 Hz mono 16-bit PCM, but the prompts, which are 16000 Hz mono IMA ADPCM
# (4 bits a sample, which every WAV reader of the game decodes): speech needs no more, and there
# are many of them. The output is the same on every run: sox runs in its
# repeatable mode (fixed noise seed) without dither, and nothing else is random.
# Usage: tools/make-assets.sh [PART...]   with no PART everything is built; the parts are numbers,
#        prompts, sounds and font (for example "tools/make-assets.sh prompts" rebuilds only the prompts).
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
assets="$root/src/Velmora.Games/assets"
rate=22050
speech_rate=16000

need() {
    if ! command -v "$1" >/dev/null 2>&1; then
        echo "make-assets: '$1' is not installed; install it with: sudo apt-get install $2" >&2
        exit 1
    fi
}
need espeak-ng espeak-ng
need sox sox
need msgcat gettext

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# sox with a fixed random seed (-R) and no dither (-D); it warns of any clipping.
sx() { sox -R -D "$@"; }

# tone OUT LENGTH TYPE FREQ [EFFECT...]: one synthesised voice, with headroom for its filters.
tone() {
    local out=$1 length=$2 type=$3 freq=$4
    shift 4
    sx -n -r "$rate" -c 1 -b 16 "$work/$out.wav" synth "$length" "$type" "$freq" gain -6 "$@"
}

# noise OUT LENGTH TYPE [EFFECT...]: white, pink or brown noise, with the same headroom.
noise() {
    local out=$1 length=$2 type=$3
    shift 3
    sx -n -r "$rate" -c 1 -b 16 "$work/$out.wav" synth "$length" "$type" gain -6 "$@"
}

# late OUT IN SECONDS: IN delayed by SECONDS, to lay voices over one another with mix.
late() { sx "$work/$2.wav" "$work/$1.wav" pad "$3"; }

# mix OUT [-v VOLUME] IN ...: voices played together.
mix() {
    local out=$1
    shift
    local args=()
    while (($#)); do
        if [[ $1 == -v ]]; then
            args+=(-v "$2")
            shift 2
        else
            args+=("$work/$1.wav")
            shift
        fi
    done
    sx -m "${args[@]}" "$work/$out.wav"
}

# chain OUT IN ...: voices one after the other.
chain() {
    local out=$1
    shift
    local files=()
    for name in "$@"; do
        files+=("$work/$name.wav")
    done
    sx "${files[@]}" "$work/$out.wav"
}

# calc EXPRESSION: arithmetic with fractions.
calc() { awk "BEGIN { print $* }"; }

# finish NAME IN [EFFECT...]: the sound as the game loads it, peaking at -3 dB.
finish() { finish_at -3 "$@"; }

# finish_soft NAME IN [EFFECT...]: the same for steady tones, which sound louder at one peak.
finish_soft() { finish_at -7 "$@"; }

finish_at() {
    local level=$1 name=$2 in=$3
    shift 3
    sx "$work/$in.wav" -r "$rate" -c 1 -b 16 "$assets/Sonidos/$name.wav" "$@" norm "$level"
}

# A bell voice: a bright partial ladder that dies away.
bell_voice() {
    local out=$1 freq=$2 length=$3
    tone "$out-a" "$length" sine "$freq" fade l 0.003 "$length" "$length"
    tone "$out-b" "$length" sine "$(calc "$freq * 2.76")" fade l 0.002 "$length" "$length"
    tone "$out-c" "$length" sine "$(calc "$freq * 5.40")" fade l 0.001 "$(calc "$length / 2")" "$(calc "$length / 2")"
    mix "$out" -v 1 "$out-a" -v 0.35 "$out-b" -v 0.12 "$out-c"
}

# A short plucked note.
pluck_note() {
    local out=$1 freq=$2 length=$3
    shift 3
    tone "$out" "$length" pluck "$freq" "$@" fade l 0.002 "$length" "$length"
}

# A soft triangle note with a gentle start and end.
soft_note() { tone "$1" "$3" triangle "$2" lowpass 2500 fade q 0.01 "$3" 0.06; }

spoken_numbers() {
    local voices=(en-us+f3 es+f3 pt-br+f3)
    for language in 0 1 2; do
        mkdir -p "$assets/Numeros/$language"
        for n in 1 2 3 4 5 6; do
            espeak-ng -v "${voices[$language]}" -s 130 -p 55 -w "$work/spoken.wav" "$n"
            sx "$work/spoken.wav" -r "$rate" -c 1 -b 16 "$assets/Numeros/$language/translate_tts_$n.wav" \
                gain -6 highpass 70 \
                silence 1 0.01 0.5% reverse silence 1 0.01 0.5% fade t 0.03 reverse fade t 0.01 \
                pad 0.02 0.04 norm -1
        done
    done
}

die_sounds() {
    bell_voice bell 1318.5 0.55
    finish bell bell pad 0 0.1 reverb 20 60 30

    # A wooden knock with a smaller second knock as the die bounces on the tray.
    tone knock-body 0.09 sine 240:140 fade l 0.001 0.09 0.085
    noise knock-wood 0.04 brownnoise lowpass 1800 highpass 200 fade l 0.001 0.04 0.038
    tone knock-click 0.02 triangle 900 fade l 0.001 0.02 0.019
    mix knock -v 1 knock-body -v 0.6 knock-wood -v 0.3 knock-click
    sx "$work/knock.wav" "$work/knock-soft.wav" vol 0.45
    late knock-late knock-soft 0.075
    mix landing -v 1 knock -v 1 knock-late
    finish sonidoAlCaer landing
}

race_sounds() {
    # A piece's hop: a quick rising blip.
    tone paso 0.09 sine 420:820 fade q 0.005 0.09 0.06
    finish_soft paso paso

    # A ladder: an arpeggio going up, C E G C E.
    local notes=(523.25 659.26 783.99 1046.5 1318.5) parts=() i=0
    for f in "${notes[@]}"; do
        pluck_note "up-$i" "$f" 0.35 lowpass 5000
        late "up-late-$i" "up-$i" "$(calc "$i * 0.08")"
        parts+=("up-late-$i")
        i=$((i + 1))
    done
    mix escalera "${parts[@]}"
    finish escalera escalera pad 0 0.1 reverb 25 50 30

    # A snake: a slide whistle going down over a soft hiss.
    tone slide 0.8 sine 1400/260 tremolo 7 20 fade q 0.04 0.8 0.25
    noise hiss 0.8 pinknoise highpass 3500 lowpass 7000 fade q 0.1 0.8 0.4
    mix serpiente -v 1 slide -v 0.12 hiss
    finish_soft serpiente serpiente

    # A goose: honk-honk, two nasal falling notes.
    local nasal=(lowpass 1500 lowpass 1500 equalizer 1000 1q 6 highpass 250)
    tone honk1 0.14 sawtooth 480:420 "${nasal[@]}" fade q 0.015 0.14 0.05
    tone honk2 0.18 sawtooth 500:410 "${nasal[@]}" fade q 0.015 0.18 0.07
    tone gap 0.06 sine 0 vol 0
    chain oca honk1 gap honk2
    finish_soft oca oca

    # A bridge: two bright notes, G then D above.
    pluck_note bridge1 783.99 0.3
    bell_voice bridge-ring 1174.7 0.4
    late bridge2 bridge-ring 0.13
    mix puente -v 1 bridge1 -v 0.9 bridge2
    finish puente puente pad 0 0.08 reverb 20 50 30

    # A dice square: the rattle of dice on the board, then a little jingle.
    local clicks=(0.00 0.05 0.09 0.16 0.20 0.27 0.31 0.37) pitches=(2300 1900 2600 2100 2800 2000 2500 2200)
    parts=()
    for i in "${!clicks[@]}"; do
        tone "rattle-$i" 0.025 triangle "${pitches[$i]}" fade l 0.001 0.025 0.024
        late "rattle-late-$i" "rattle-$i" "${clicks[$i]}"
        parts+=("rattle-late-$i")
    done
    bell_voice jingle-a 1568 0.25
    bell_voice jingle-b 2093 0.3
    late jingle-a-late jingle-a 0.42
    late jingle-b-late jingle-b 0.5
    mix dado "${parts[@]}" jingle-a-late jingle-b-late
    finish dado dado

    # Death: a gentle, comic low wah-wah, nothing frightening.
    tone wah1 0.32 triangle 311:294 lowpass 1200 tremolo 6 25 fade q 0.06 0.32 0.1
    tone wah2 0.6 triangle 277:247 lowpass 1000 tremolo 5 35 fade q 0.06 0.6 0.35
    chain muerte wah1 wah2
    finish_soft muerte muerte

    # The inn (also the well, the maze and the prison): a soft two-bell chime.
    bell_voice chime1 783.99 0.6
    bell_voice chime2 659.26 0.7
    late chime2-late chime2 0.25
    mix posada chime1 chime2-late
    finish posada posada lowpass 4000 pad 0 0.1 reverb 30 60 40

    # A win: a short rising call and a held chord.
    soft_note fan1 523.25 0.12
    soft_note fan2 659.26 0.12
    soft_note fan3 783.99 0.12
    soft_note chord-c 523.25 0.55
    soft_note chord-e 659.26 0.55
    soft_note chord-g 783.99 0.55
    soft_note chord-top 1046.5 0.55
    mix chord chord-c chord-e chord-g chord-top
    chain fanfare fan1 fan2 fan3 chord
    finish ganar fanfare pad 0 0.15 reverb 25 50 40
}

parchis_sounds() {
    # A piece leaves home: a pop.
    tone pop-body 0.06 sine 300:1000 fade l 0.002 0.06 0.05
    noise pop-air 0.02 whitenoise highpass 2000 fade l 0.001 0.02 0.019
    mix sacarFicha -v 1 pop-body -v 0.15 pop-air
    finish sacarFicha sacarFicha

    # A piece moves one square: a tick.
    tone tick 0.04 triangle 1300:1600 fade l 0.001 0.04 0.035
    finish moverFicha tick

    # A capture: a cartoon bonk.
    tone bonk-body 0.22 sine 700/110 fade l 0.002 0.22 0.2
    noise bonk-thud 0.05 brownnoise lowpass 600 fade l 0.001 0.05 0.045
    mix matar -v 1 bonk-body -v 0.5 bonk-thud
    finish matar matar

    # A piece reaches the goal: a sparkle of high notes.
    local sparkle=(1568 2093 2637 3136 3520) parts=() i=0
    for f in "${sparkle[@]}"; do
        bell_voice "spark-$i" "$f" 0.25
        late "spark-late-$i" "spark-$i" "$(calc "$i * 0.05")"
        parts+=("spark-late-$i")
        i=$((i + 1))
    done
    mix meta "${parts[@]}"
    finish meta meta pad 0 0.1 reverb 30 40 30
}

tresenraya_sounds() {
    tone pickup 0.08 sine 600:950 fade q 0.005 0.08 0.05
    finish_soft CogerFicha pickup

    tone place-body 0.05 triangle 420:330 fade l 0.001 0.05 0.045
    noise place-wood 0.02 brownnoise lowpass 2500 fade l 0.001 0.02 0.018
    mix place -v 1 place-body -v 0.4 place-wood
    finish PonerFicha place

    soft_note uh 330 0.12
    soft_note oh 247 0.16
    tone uh-gap 0.04 sine 0 vol 0
    chain uh-uh uh uh-gap oh
    finish_soft PonerFichaMal uh-uh lowpass 1500

    soft_note even1 523.25 0.2
    soft_note even2 587.33 0.3
    chain even even1 even2
    finish_soft Empate even

    # The tic-tac-toe win plays the same fanfare, "Sonidos/ganar": one file, so that checkouts on
    # systems whose file names ignore case stay clean.
}

ui_sounds() {
    tone click-body 0.015 sine 2000 fade l 0.0005 0.015 0.014
    noise click-noise 0.01 whitenoise highpass 3000 fade l 0.0005 0.01 0.009
    mix click -v 1 click-body -v 0.2 click-noise
    finish click click
}

font() {
    local dir=/usr/share/fonts/truetype/andika doc=/usr/share/doc/fonts-sil-andika/copyright
    if [[ ! -f $dir/Andika-Regular.ttf || ! -f $doc ]]; then
        echo "make-assets: the Andika font is not installed; install it with: sudo apt-get install fonts-sil-andika" >&2
        echo "make-assets: keeping the font files already in $assets/fonts" >&2
        return
    fi
    mkdir -p "$assets/fonts"
    cp "$dir/Andika-Regular.ttf" "$dir/Andika-Bold.ttf" "$assets/fonts/"
    # The licence text is the body of the last stanza of the package's copyright file.
    awk '/^License: OFL-1.1-RFN$/ { body = "" ; keep = 1; next }
         keep && /^ / { line = substr($0, 2); if (line == ".") line = ""; body = body line "\n"; next }
         keep { keep = 0 }
         END { printf "%s", body }' "$doc" >"$assets/fonts/OFL.txt"
}

# The prompts as the game says them. The voice is the numbers' voice (the same speaker says "four"
# and then "Blue, your turn!"), tuned for small children: slower than the default 175 words a
# minute, a little higher, with a wide, sing-song pitch range and short gaps between words. The
# consent question is for the grown-up and is said as to a grown-up: nearer the usual speed, pitch
# and range.
# Then the names of the screens and of their controls, which a child who cannot read hears when a
# screen opens, when the keys' ring or the pointer reaches a control and when it is tapped; a
# language's flag says the language's own name in that language's voice (the game plays only that one).
# The words of each prompt are those of the language catalogs (assets/locale), the same catalogs
# the game's texts come from: every message whose context is "Voces/NAME" is the prompt NAME, its
# English the template's source text and its Spanish and Portuguese the catalogs' translations.

# po_prompts CATALOG FIELD: one line NAME|TEXT for each prompt of CATALOG, TEXT its msgid or msgstr.
po_prompts() {
    msgcat --no-wrap "$1" | awk -v want="$2" '
        function text(s) { s = substr(s, 2, length(s) - 2); gsub(/\\"/, "\"", s); return s }
        function flush() { if (ctx ~ /^Voces\//) print substr(ctx, 7) "|" (want == "msgid" ? id : str); ctx = id = str = field = "" }
        /^msgctxt / { flush(); field = "ctx"; ctx = text(substr($0, 9)); next }
        /^msgid / { if (field != "ctx") flush(); field = "id"; id = text(substr($0, 7)); next }
        /^msgstr / { field = "str"; str = text(substr($0, 8)); next }
        /^"/ { if (field == "ctx") ctx = ctx text($0); else if (field == "id") id = id text($0); else if (field == "str") str = str text($0); next }
        END { flush() }' | LC_ALL=C sort -t '|' -k 1,1
}

# Columns: prompt | English | Spanish | Portuguese. A prompt's name is its file name and the name
# the game knows it by. A prompt that a catalog lacks, or leaves untranslated, stops the build.
prompt_table() {
    local locale="$assets/locale" table
    table=$(LC_ALL=C join -t '|' <(po_prompts "$locale/velmora.pot" msgid) <(po_prompts "$locale/es.po" msgstr) |
        LC_ALL=C join -t '|' - <(po_prompts "$locale/pt.po" msgstr))
    if [[ $(wc -l <<<"$table") -ne $(po_prompts "$locale/velmora.pot" msgid | wc -l) ]] || grep -q '||\|^[^|]*|[^|]*|[^|]*|$' <<<"$table"; then
        echo "make-assets: a spoken prompt is missing or untranslated in $locale/es.po or pt.po" >&2
        exit 1
    fi
    printf '%s\n' "$table"
}

spoken_prompts() {
    local voices=(en-us+f3 es+f3 pt-br+f3)
    local name texts language
    for language in 0 1 2; do
        mkdir -p "$assets/Voces/$language"
    done
    while IFS='|' read -r name texts[0] texts[1] texts[2]; do
        local speed=140 pitch=60 range=x-high
        if [[ $name == ConsentQuestion ]]; then
            speed=160 pitch=50 range=medium
        fi
        for language in 0 1 2; do
            espeak-ng -v "${voices[$language]}" -s "$speed" -p "$pitch" -g 2 -m -w "$work/prompt.wav" \
                "<speak><prosody range=\"$range\">${texts[$language]}</prosody></speak>"
            # The encoding can overshoot the level it was given by a little; a clip that comes out
            # clipped is made again a decibel lower.
            local level
            for level in -1 -2 -3; do
                sx "$work/prompt.wav" -r "$speech_rate" -c 1 -e ima-adpcm "$assets/Voces/$language/$name.wav" \
                    gain -6 highpass 70 \
                    silence 1 0.01 0.5% reverse silence 1 0.01 0.5% fade t 0.03 reverse fade t 0.01 \
                    pad 0.02 0.04 norm "$level"
                peak_of "$assets/Voces/$language/$name.wav" | awk '{ exit !($1 >= 0.99) }' || break
            done
        done
    done < <(prompt_table)
}

# peak_of FILE: the largest sample, as a fraction of full scale.
peak_of() {
    sox "$1" -n stat 2>&1 | awk '/^Maximum amplitude/ { hi = $3 } /^Minimum amplitude/ { lo = -$3 } END { print (hi > lo ? hi : lo) }'
}

# Every sound must load as the game expects it, be short, and be neither clipped nor silent.
check_sounds() {
    local failed=0
    while IFS= read -r file; do
        local format peak rms expected="$rate 1 16" longest=1.5
        if [[ $file == */Voces/* ]]; then
            expected="$speech_rate 1 4"
            longest=8
        fi
        format="$(sox --i -r "$file") $(sox --i -c "$file") $(sox --i -b "$file")"
        read -r peak rms < <(sox "$file" -n stat 2>&1 | awk '
            /^Maximum amplitude/ { hi = $3 } /^Minimum amplitude/ { lo = -$3 } /^RMS +amplitude/ { rms = $3 }
            END { print (hi > lo ? hi : lo), rms }')
        if [[ $format != "$expected" ]] ||
            awk -v d="$(sox --i -D "$file")" -v l="$longest" -v p="$peak" -v r="$rms" 'BEGIN { exit !(d > l || p >= 0.99 || r < 0.01) }'; then
            echo "make-assets: $file is off (format $format, peak $peak, rms $rms)" >&2
            failed=1
        fi
    done < <(find "$assets" -name '*.wav' | sort)
    return "$failed"
}

parts=("$@")
((${#parts[@]})) || parts=(numbers prompts sounds font)
for part in "${parts[@]}"; do
    case $part in
        numbers) spoken_numbers ;;
        prompts) spoken_prompts ;;
        sounds)
            mkdir -p "$assets/Sonidos"
            die_sounds
            race_sounds
            parchis_sounds
            tresenraya_sounds
            ui_sounds
            ;;
        font) font ;;
        *)
            echo "make-assets: unknown part \"$part\"; the parts are numbers, prompts, sounds and font" >&2
            exit 2
            ;;
    esac
done
check_sounds
echo "make-assets: wrote $(find "$assets" -type f | wc -l) files, $(du -sh "$assets" | cut -f1) in $assets"
