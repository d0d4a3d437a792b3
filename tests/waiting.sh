# Shared by the scripts that drive the real window.

# Waits until the command succeeds. The limit is generous because it only matters when something is broken.
eventually() {
  local deadline=$((SECONDS + 90))
  until "$@" 2>/dev/null; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}
