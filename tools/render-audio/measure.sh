#!/usr/bin/env bash
# Measures what render-audio wrote: peak, RMS (whole and sounding part), onset, length, and for loops the join
# and the quietest 1 s window, for one-shot tunes the level of the last 50 ms. Prints a Markdown table and checks
# the limits (exit 1 when one is broken). Needs sox. Usage: measure.sh DIR
set -euo pipefail
dir=${1:?usage: measure.sh DIR}
tmp=$(mktemp -d); trap 'rm -rf "$tmp"' EXIT
fail=0
# stat FILE [EFFECT...]: the overall value of the stats line named by $STAT (mono or stereo).
stat() { sox "$1" -n "${@:2}" stats 2>&1 | awk -v k="$STAT" 'index($0, k) == 1 && !seen { print $4; seen = 1 }'; }
pk() { STAT="Pk lev dB" stat "$@"; }
rms() { STAT="RMS lev dB" stat "$@"; }
below() { awk -v a="$1" -v b="$2" 'BEGIN { exit !(a + 0 < b + 0) }'; }
check() { if ! awk -v v="$2" -v lo="$3" -v hi="$4" 'BEGIN { exit !(v != "-inf" && v + 0 >= lo && v + 0 <= hi) }'; then echo "LIMIT $1: $2 not in [$3, $4]" >&2; fail=1; fi; }

echo "| Sound | Length s | Peak dBFS | RMS dBFS | Sounding RMS dB | First 20 ms RMS dB |"
echo "|---|---|---|---|---|---|"
for f in "$dir"/sounds/*.wav; do
  n=$(basename "$f" .wav); len=$(soxi -D "$f"); p=$(pk "$f"); r=$(rms "$f")
  s=$(rms "$f" silence 1 0.001 -60d reverse silence 1 0.001 -60d reverse); o=$(rms "$f" trim 0 0.02)
  printf '| %s | %.3f | %s | %s | %s | %s |\n' "$n" "$len" "$p" "$r" "$s" "$o"
  check "$n peak" "$p" -6 -1; check "$n sounding RMS" "$s" -28 -10; check "$n onset" "$o" -40 0
done

echo
echo "| Track | Length s | Peak dBFS | RMS dBFS | Quietest 1 s window dB | Join step dB | Inside step dB | Last 50 ms dB |"
echo "|---|---|---|---|---|---|---|---|"
for f in "$dir"/music/*.wav; do
  n=$(basename "$f" .wav); [[ $n == *-joined ]] && continue
  len=$(soxi -D "$f"); p=$(pk "$f"); r=$(rms "$f")
  ambiance=0; grep -qx "$n" "$dir/ambiances.txt" && ambiance=1
  if grep -qx "$n" "$dir/loops.txt"; then
    j="$dir/music/$n-joined.wav"
    sox "$j" "$tmp/d.wav" pad 1s@0; sox "$j" "$tmp/p.wav" pad 0 1s; sox -m "$tmp/p.wav" -v -1 "$tmp/d.wav" "$tmp/diff.wav"
    join=$(pk "$tmp/diff.wav" trim "$(awk -v l="$len" 'BEGIN{print l-0.002}')" 0.004)
    inside=$(pk "$tmp/diff.wav" trim 0.01 "=$(awk -v l="$len" 'BEGIN{print l-0.01}')")
    quiet=0; t=0
    while awk -v t="$t" -v l="$len" 'BEGIN { exit !(t + 1 <= l) }'; do
      w=$(rms "$f" trim "$t" 1); if [[ $quiet == 0 ]] || below "$w" "$quiet"; then quiet=$w; fi; t=$((t + 1))
    done
    printf '| %s | %.2f | %s | %s | %s | %s | %s | - |\n' "$n" "$len" "$p" "$r" "$quiet" "$join" "$inside"
    check "$n join" "$join" -200 "$(awk -v i="$inside" 'BEGIN{print i+0.5}')"
    if [[ $ambiance == 1 ]]; then check "$n RMS" "$r" -38 -24; check "$n window" "$quiet" -55 0
    else check "$n RMS" "$r" -22 -14; check "$n window" "$quiet" -45 0; fi
  else
    e=$(rms "$f" trim "$(awk -v l="$len" 'BEGIN{print l-0.05}')")
    printf '| %s | %.2f | %s | %s | - | - | - | %s |\n' "$n" "$len" "$p" "$r" "$e"
    if [[ $e != -inf ]]; then check "$n end" "$e" -200 -60; fi
  fi
  check "$n peak" "$p" -100 -1
done
exit $fail
