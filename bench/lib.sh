# Shared by the measurement scripts of bench/ (sourced, not run). Expects $work (a scratch folder) and the array
# $pids (processes to stop at the end) to exist.

# Starts an X server of its own and points DISPLAY at it; $xvfb_pid is its process. Xvfb numbers it itself, so there
# is no race with other servers on the machine; BENCH_DISPLAY=N asks for display :N instead (a number set aside for
# these runs on a shared machine).
start_x() {
  exec 9>"$work/display"
  Xvfb ${BENCH_DISPLAY:+":$BENCH_DISPLAY"} -displayfd 9 -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  pids+=("$xvfb_pid")
  for _ in $(seq 200); do [ -s "$work/display" ] && break; sleep 0.05; done
  exec 9>&-
  export DISPLAY=":$(cat "$work/display")"
}

# The value of key=value field $1 in the window watch's line $2 ("-" when it saw nothing).
field() { sed -n "s/.* $1=\([^ ]*\).*/\1/p" <<<" $2"; }

# The median of the numbers on standard input, one a line ("-" for none).
median() { sort -g | awk '{a[NR]=$1} END {if (NR==0) print "-"; else if (NR%2) print a[(NR+1)/2]; else print (a[NR/2]+a[NR/2+1])/2}'; }

# Appends value $2 to series $1 (a file in $work); "-" and empty values are left out. med prints a series' median.
record() { [ -n "$2" ] && [ "$2" != "-" ] && echo "$2" >>"$work/$1.txt"; }
med() { [ -s "$work/$1.txt" ] && median <"$work/$1.txt" || echo "-"; }

# $1 / $2 with two decimals ("-" when either is missing).
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (a == "-" || b == "-" || b == 0) print "-"; else printf "%.2f", a / b }'; }

# The 1, 5 and 15 minute load averages.
load() { awk '{print $1, $2, $3}' /proc/loadavg; }

# The benchmark program's window watch (bench/Sudoku.Benchmarks, built by the caller).
watch=(dotnet "$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)/Sudoku.Benchmarks/bin/Release/net10.0/Sudoku.Benchmarks.dll" window-watch)
