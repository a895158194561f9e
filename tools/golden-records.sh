#!/usr/bin/env bash
# Plays the seeded golden games headless and compares their event records with the committed sums.
# The records carry the game clock and every die value, so they pin the rules, the delays and the
# order of the random draws: a move of code that changes none of them leaves every record identical.
#
#   tools/golden-records.sh            build, record all into a temporary folder, compare
#   tools/golden-records.sh --keep DIR keep the records in DIR (to diff against another run)
#   tools/golden-records.sh --update   write the sums of this run as the new reference
set -euo pipefail
cd "$(dirname "$0")/.."

sums=tools/golden-records.sha256
keep=""
update=0
while [[ $# -gt 0 ]]; do
    case "$1" in
        --keep) keep="$2"; shift 2 ;;
        --update) update=1; shift ;;
        *) echo "usage: $0 [--keep DIR] [--update]" >&2; exit 2 ;;
    esac
done

dotnet build src/Velmora -c Release -nologo -v quiet >/dev/null
app=src/Velmora/bin/Release/net10.0/Velmora
out=${keep:-$(mktemp -d /tmp/velmora-golden-XXXXXX)}
mkdir -p "$out"
rm -f "$out"/*.jsonl

# One line per record: its file name, then the options of the game.
cases() {
    local seed players i
    local seats=(1111 1212 2121 1022 2201 1200 0112 2111 1122 1002)
    for seed in $(seq 1 20); do
        for players in 1 2 3 4; do
            echo "oca-p$players-s$seed --scene Oca --players $players --seed $seed --games 2"
            echo "serpientes-p$players-s$seed --scene Serpientes --players $players --seed $seed --games 2"
        done
        echo "parchis-2222-s$seed --scene Parchis --seats 2222 --seed $seed --games 1"
        i=$(( (seed - 1) % ${#seats[@]} ))
        echo "parchis-${seats[$i]}-s$seed --scene Parchis --seats ${seats[$i]} --seed $seed --games 1"
        echo "tresenraya-s$seed --scene TresEnRaya --seed $seed --games 3"
        echo "tresfichas-s$seed --scene TresEnRayaTresFichas --seed $seed --games 3"
    done
}

record() {
    local name=$1; shift
    local data
    data=$(mktemp -d /tmp/velmora-golden-data-XXXXXX)
    "$app" --headless --fast --autoplay --lang 1 --data-dir "$data" --events "$out/$name.jsonl" "$@" 2>/dev/null
    rm -rf "$data"
}
export -f record
export app out

cases | xargs -P "$(nproc)" -L 1 bash -c 'record "$@"' _

(cd "$out" && sha256sum -- *.jsonl) > "$out/sums"
count=$(wc -l < "$out/sums")
if [[ $update -eq 1 ]]; then
    cp "$out/sums" "$sums"
    echo "golden records: $count written to $sums"
    exit 0
fi
if diff <(sort -k2 "$sums") <(sort -k2 "$out/sums") > "$out/diff"; then
    echo "golden records: $count identical"
    [[ -z $keep ]] && rm -rf "$out"
    exit 0
fi
echo "golden records: these differ (records kept in $out):"
grep '^[<>]' "$out/diff" | awk '{print $3}' | sort -u
exit 1
